/*
 * Listens to a button's clicks while enabled and hands each one that may sound to AudioFeature
 * without delay; lacking a button, it logs an error at Start and stays silent.
 */
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>Plays a button's sound on its click; a once-only button plays again only after it is enabled anew.</summary>
public sealed class ButtonSoundPlayer : Component
{
    public bool playOnce;
    public EnumSound sound = EnumSound.ButtonClick;
    public Button? button;

    [SimpleInject] private AudioFeature _audio = null!;
    private bool _canPlay;

    /// <summary>
    /// A button assigned beforehand wins; the lookup on the same object only fills a gap.
    /// </summary>
    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start()
    {
        if (button == null) Log.Error("Cannot find button on " + SceneObject.Name);
    }

    protected override void OnEnable()
    {
        _canPlay = true;
        if (button != null) button.Clicked += TryPlaySoundOnClick;
    }

    protected override void OnDisable()
    {
        if (button != null) button.Clicked -= TryPlaySoundOnClick;
    }

    private void TryPlaySoundOnClick()
    {
        // The flag matters only with playOnce set; otherwise each click plays.
        if (!playOnce || _canPlay) _audio.PlaySound(sound, 0);
        _canPlay = false;
    }
}
