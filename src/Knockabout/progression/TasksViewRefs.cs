using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The tasks panel: the shade behind it, the card templates, the refresh-for-an-ad button and every card.</summary>
public sealed class TasksViewRefs : Component
{
    public UIView? shade;
    public UIView? refreshBtnsView;
    /// <summary>The card builders of the two layouts; the game runs in landscape, so only the landscape one is set.</summary>
    public Template? taskViewTemplatePortrait;
    public Template? taskViewTemplateLandscape;

    /// <summary>Where the cards are made, each stretched over it; a card's placeholders push its content to its slot.</summary>
    public RectTransform? tasksViewsParent;
    public Button? refreshForAdBtn;

    /// <summary>The ad badge on the refresh button, shown while no cooldown runs.</summary>
    public SceneObject? refreshForAdImageObj;

    /// <summary>The countdown to the next refresh, shown while the wait runs.</summary>
    public Text? refreshForAdTimeLeftText;

    /// <summary>The countdown's hours, minutes and seconds, each written from a table of two-digit texts so it allocates nothing.</summary>
    public Text? refreshForAdTimeLeftHours;
    public Text? refreshForAdTimeLeftMinutes;
    public Text? refreshForAdTimeLeftSeconds;

    public Image? refreshForAdBtnImage;
    public Sprite? refreshForAdReadySprite;
    public Sprite? refreshForAdNotReadySprite;

    /// <summary>The collect text's materials, by localization term each time the panel opens.</summary>
    public FontMaterial? brownShadowTextMaterial;
    public FontMaterial? greyShadowTextMaterial;

    /// <summary>Every card, two per task (portrait and landscape).</summary>
    public List<TaskViewRefs> tasksViews = new();
}
