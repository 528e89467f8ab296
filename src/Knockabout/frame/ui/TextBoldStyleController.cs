using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Removes the bold style from its text when the device's region or the current language is Chinese or
/// Korean (their glyphs turn to blots in bold). Once on, removal stays on for every text for the run
/// (<see cref="TextBoldStyleState"/>).
/// </summary>
public sealed class TextBoldStyleController : Component
{
    public Text? tmpText;
    public Localize? localize;

    private TextBoldStyleState Shared => TextBoldStyleState.Of(Engine);

    protected override void Awake()
    {
        tmpText ??= GetComponent<Text>();
        localize ??= GetComponent<Localize>();
        if (localize != null) localize.Localized += LocalizeEvent;
        DisableBoldStyle();
        if (Shared.stopCheck) return;
        CheckCountry();
        DisableBoldStyle();
    }

    protected override void OnDestroy()
    {
        if (localize != null) localize.Localized -= LocalizeEvent;
    }

    public void CheckCountry()
    {
        var shared = Shared;
        if (shared.needToDisable) return;
        var region = Engine.Device.Region.ToLowerInvariant();
        var language = Localization.Of(Engine).CurrentLanguage;
        bool need = region.Contains("cn") || region.Contains("zh-cn") || region.Contains("zh-tw")
            || language.Contains("Chinese") || region.Contains("kr") || language.Contains("Korean");
        if (need) shared.needToDisable = true;
        else shared.stopCheck = true;
    }

    public void DisableBoldStyle()
    {
        tmpText ??= GetComponent<Text>();
        if (tmpText == null || !Shared.needToDisable || (tmpText.Style & FontStyles.Bold) == 0) return;
        tmpText.Style &= ~FontStyles.Bold;
    }

    private void LocalizeEvent()
    {
        CheckCountry();
        DisableBoldStyle();
    }
}
