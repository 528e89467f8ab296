/*
 * Resolves its view in Awake, then ties that view's show and hide events to two sounds on the
 * shared audio feature for as long as the component is enabled.
 */
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>Plays the popup sounds each time its object's view is asked to show or to hide.</summary>
public sealed class PopupSoundPlayer : Component
{
    public UIView? view;

    [SimpleInject] private AudioFeature _audio = null!;

    protected override void Awake()
    {
        // A view assigned beforehand wins, and only a missing one is looked up. With neither, the
        // error is logged once and enabling and disabling do nothing.
        view ??= GetComponent<UIView>();
        if (view == null) Log.Error("Cannot find a view for the popup sounds on " + SceneObject.Name);
    }

    protected override void OnEnable()
    {
        if (view == null) return;
        view.Showing += PlayShow;
        view.Hiding += PlayHide;
    }

    protected override void OnDisable()
    {
        if (view == null) return;
        view.Showing -= PlayShow;
        view.Hiding -= PlayHide;
    }

    private void PlayShow() => _audio.PlaySound(EnumSound.PopupShow, 0);

    private void PlayHide() => _audio.PlaySound(EnumSound.PopupHide, 0);
}
