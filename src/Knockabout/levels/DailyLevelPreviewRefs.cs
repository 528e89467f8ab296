using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// The daily arena's card beside the arena row: its picture, label, countdown and play button (with a free and an
/// ad look), the arena it offers and how the row makes room for it.
/// </summary>
public sealed class DailyLevelPreviewRefs : Component
{
    public Image? previewImage;
    public Text? timerText;
    public Text? nameText;
    public Button? playBtn;

    /// <summary>The play button's look while the period's free run is unused.</summary>
    public Image? freePlayImage;

    /// <summary>The play button's look once the free run is used: a run for an ad.</summary>
    public Image? adPlayImage;

    public RectTransform? targetLayoutElementToMove;

    /// <summary>The arena row's rectangle, which makes room for the card while it shows.</summary>
    public RectTransform? levelsScrollRectTransforms;

    /// <summary>The row's size x and anchored position x while the card shows, and while it does not.</summary>
    public Vector2 rowWithCard;
    public Vector2 rowWithoutCard;

    /// <summary>The current daily arena.</summary>
    public LevelPrefab? levelRefs;

    /// <summary>The card has been filled once.</summary>
    public bool isReadyToShow;
}
