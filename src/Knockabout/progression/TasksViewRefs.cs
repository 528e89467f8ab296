using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The tasks panel: the shade behind it, the card templates, the refresh-for-an-ad button and every card.</summary>
public sealed class TasksViewRefs : Component
{
    public UIView? shade;
    public UIView? refreshBtnsView;
    public TaskViewRefs? taskViewTemplatePortrait;
    public TaskViewRefs? taskViewTemplateLandscape;
    public Button? refreshForAdBtn;

    /// <summary>The ad badge on the refresh button, shown while no cooldown runs.</summary>
    public SceneObject? refreshForAdImageObj;

    /// <summary>The countdown to the next refresh.</summary>
    public Text? refreshForAdTimeLeftText;

    public Image? refreshForAdBtnImage;
    public Sprite? refreshForAdReadySprite;
    public Sprite? refreshForAdNotReadySprite;

    /// <summary>The collect text's materials, by localization term each time the panel opens.</summary>
    public FontMaterial? brownShadowTextMaterial;
    public FontMaterial? greyShadowTextMaterial;

    /// <summary>Every card, two per task (portrait and landscape).</summary>
    public List<TaskViewRefs> tasksViews = new();
}
