using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>One task's card in the tasks panel: icon, text, progress bar, reward and collect button.</summary>
public sealed class TaskViewRefs : Component
{
    /// <summary>The card of the portrait layout; the game runs in landscape, so these are made but never shown.</summary>
    public bool isPortrait;

    public UIView? view;

    /// <summary>An empty slot before the card's content; a card at slot n carries n of them.</summary>
    public Template? blankHolderTemplate;

    /// <summary>The row that holds the placeholders, then the content.</summary>
    public RectTransform? slotsRow;

    public Image? iconImage;
    public Text? taskText;
    public Text? progressText;

    /// <summary>The bar's fill, resized in width.</summary>
    public Image? progressFillImage;

    public Text? moneyRewardText;
    public SceneObject? okMarkObj;
    public Button? collectRewardBtn;
    public SceneObject? canBeCollectedHolderObj;
    public SceneObject? cantBeCollectedHolderObj;
    public SceneObject? collectedHolderObj;
    public Text? collectText;

    /// <summary>The fill's width at no progress (x) and at the target (y).</summary>
    public Vector2 progressBarFillImageWidthRange;

    public Image? collectRewardBtnImage;
    public Sprite? taskReadyCollectRewardBtnSprite;
    public Sprite? taskNotReadyCollectRewardBtnSprite;

    /// <summary>The task the card shows.</summary>
    public TaskData? data;

    public List<SceneObject> blankHolders = new();

    /// <summary>The card's slot in the panel.</summary>
    public int orderAtView;
}
