using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// One arena card of the selection: its picture, name, frames and play button, and the invisible place holder
/// in the row of cards that it stands on, or flies to when it is let move.
/// </summary>
public sealed class LevelPreviewRefs : Component
{
    public Image? previewImage;
    public SceneObject? lockImage;
    public Button? playBtn;
    public Text? nameText;
    public SceneObject? levelNameHolder;
    public Image? mainFrame;
    public Image? backgroundFrame;
    public RectTransform? rectTransform;

    /// <summary>The card's place in the row (a layout element the size of a card).</summary>
    public RectTransform? targetLayoutElementToMove;

    /// <summary>Seconds a flight to the place holder takes.</summary>
    public float timeToMove;

    /// <summary>A flight to the place holder is under way, <see cref="movingTime"/> seconds in.</summary>
    public bool canMove;

    public float movingTime;

    /// <summary>The card stands on its place holder every frame (while the selection is shown).</summary>
    public bool forceMovement;

    // The medal selection's parts of a card: the arena level label, the border of the arena played last, and
    // the locked look's parts it keeps hidden.
    public Text? levelText;
    public SceneObject? border;
    public SceneObject? winsToUnlockObj;
    public SceneObject? levelClosedText;
    public SceneObject? disabledBtnObj;
    public Button? unlockAdBtn;

    /// <summary>The arena the card starts.</summary>
    public LevelPrefab? levelRefs;
}
