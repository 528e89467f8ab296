using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Removes the bold style from its text when the device's region or the current language is Chinese or
/// Korean (their glyphs turn to blots in bold). Once on, removal stays on for every text for the run.
/// </summary>
public sealed class TextBoldStyleController : Component
{
    /// <summary>Bold must be removed.</summary>
    public static bool needToDisable;

    /// <summary>The first check found no need: texts without a localize component do not check again.</summary>
    public static bool stopCheck;

    public Text? tmpText;
    public Localize? localize;

    protected override void Awake()
    {
        tmpText ??= GetComponent<Text>();
        localize ??= GetComponent<Localize>();
        if (localize != null) localize.Localized += LocalizeEvent;
        DisableBoldStyle();
        if (stopCheck) return;
        CheckCountry();
        DisableBoldStyle();
    }

    protected override void OnDestroy()
    {
        if (localize != null) localize.Localized -= LocalizeEvent;
    }

    public void CheckCountry()
    {
        if (needToDisable) return;
        var region = Engine.Device.Region.ToLowerInvariant();
        var language = Localization.Of(Engine).CurrentLanguage;
        bool need = region.Contains("cn") || region.Contains("zh-cn") || region.Contains("zh-tw")
            || language.Contains("Chinese") || region.Contains("kr") || language.Contains("Korean");
        if (need) needToDisable = true;
        else stopCheck = true;
    }

    public void DisableBoldStyle()
    {
        tmpText ??= GetComponent<Text>();
        if (tmpText == null || !needToDisable || (tmpText.Style & FontStyles.Bold) == 0) return;
        tmpText.Style &= ~FontStyles.Bold;
    }

    private void LocalizeEvent()
    {
        CheckCountry();
        DisableBoldStyle();
    }

    /// <summary>Clears the process-wide flags (a new run in tests).</summary>
    internal static void ResetFlags()
    {
        needToDisable = false;
        stopCheck = false;
    }
}
