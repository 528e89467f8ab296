using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The how-to-play step: its view, the copy of the first arena card drawn above the dimming, and the pointing tip.</summary>
public sealed class TapToPlayTutorialRefs : Component
{
    public UIView? view;
    public LevelPreviewRefs? levelPreview;
    public RectTransform? howToPlayLevelTip;
}
