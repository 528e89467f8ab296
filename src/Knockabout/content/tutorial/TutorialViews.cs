using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Content.Tutorial;

/// <summary>
/// The tutorial's canvas in the game scene: the tutorial hub with its dimming screen and views, the first
/// fight's logic and persistence, and what the views lead to.
/// </summary>
public static class TutorialViews
{
    public const int SortOrder = 50;

    public static TutorialFeature Build(SceneObject root)
    {
        TutorialPictures.Register();
        var canvas = root.Engine.CreateObject("Tutorial Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var tutorial = canvas.AddComponent<TutorialFeature>();
        tutorial.blackScreen = BlackScreen(canvas);
        tutorial.controlsHintView = ControlsHintView.Build(canvas);
        tutorial.completeTutorialBtnView = FightButton(canvas);
        tutorial.cautionView = Caution(canvas);
        tutorial.tapToPlayTutorial = TapToPlay(canvas);
        var logic = canvas.AddComponent<TutorialLogic>();
        canvas.AddComponent<TutorialSaveAndLoadDataLogic>();
        canvas.AddComponent<FirstFightFlow>().logic = logic;
        canvas.AddComponent<HowToPlayLevelTutorialLogic>();
        canvas.AddComponent<Booster5LvlTutorialLogic>();
        return tutorial;
    }

    /// <summary>
    /// The how-to-play step over the dimming: the copy of the first arena card (placed over the real one when the
    /// step runs) and the "Tap to play!" tip with an arrow down to it.
    /// </summary>
    private static TapToPlayTutorialRefs TapToPlay(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Tap To Play Tutorial");
        var refs = view.SceneObject.AddComponent<TapToPlayTutorialRefs>();
        refs.view = view;
        refs.levelPreview = Knockabout.Content.Screens.ArenaSelectionScreen.CardCopy(view.SceneObject, "First Arena Copy");
        var tip = UIFactory.Element(view.SceneObject, "How To Play Tip", new Vector2(0.5f), Vector2.Zero, new Vector2(420, 150));
        var bubble = UIFactory.Image(tip.SceneObject, "Bubble", UIFactory.ButtonColor, Sprites.Rounded);
        bubble.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(420, 96));
        bubble.RaycastTarget = false;
        ButtonLabel(bubble.SceneObject, "tap_to_play");
        var arrow = UIFactory.Image(tip.SceneObject, "Arrow", UIFactory.ButtonColor, Sprites.Arrow);
        arrow.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(64));
        arrow.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, -System.MathF.PI / 2);
        arrow.RaycastTarget = false;
        refs.howToPlayLevelTip = tip;
        tip.SceneObject.SetActive(false);
        view.Hide(instant: true);
        return refs;
    }

    private static CanvasGroup BlackScreen(SceneObject canvas)
    {
        var dim = UIFactory.Image(canvas, "Black Screen", new Vector4(0, 0, 0, 0.72f));
        dim.RectTransform.Stretch();
        return dim.SceneObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// The FIGHT! button: a face standing on its darker side, pulsing. The button is the clear outline of
    /// both, so a press anywhere on what it draws counts.
    /// </summary>
    private static CompleteTutorialBtnViewRefs FightButton(SceneObject canvas)
    {
        const float SideDepth = 9;
        var view = UIFactory.View(canvas, "Complete Tutorial Button");
        view.ShowAnimation = ViewAnimation.Pop;
        var outline = UIFactory.Image(view.SceneObject, "Fight", UIColor.Clear);
        // In the hint card's corner, shown and hidden with it; the tutorial canvas draws it over the card.
        var size = ControlsHintView.FightButtonSize;
        outline.RectTransform.Place(new Vector2(0.5f, 0), ControlsHintView.FightButtonPosition,
            size + new Vector2(0, SideDepth));
        var side = UIFactory.Image(outline.SceneObject, "Side", UIColor.Rgb(214, 128, 20), Sprites.Rounded);
        side.RectTransform.Place(new Vector2(0.5f, 0), Vector2.Zero, size);
        side.RaycastTarget = false;
        var face = UIFactory.Image(outline.SceneObject, "Face", UIFactory.ButtonColor, Sprites.Rounded);
        face.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, size);
        face.RaycastTarget = false;
        ButtonLabel(face.SceneObject, "tutorial_fight");
        var button = outline.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        outline.SceneObject.AddComponent<ButtonSoundPlayer>();
        TutorialUI.Pulse(outline.SceneObject, 1.07f, 0.6f);
        var refs = view.SceneObject.AddComponent<CompleteTutorialBtnViewRefs>();
        refs.view = view;
        refs.btn = button;
        view.Hide(instant: true);
        return refs;
    }

    /// <summary>A bold white caption of a term over a button's face, with the brown shadow.</summary>
    private static void ButtonLabel(SceneObject face, string term)
    {
        var label = UIFactory.Text(face, "Label", "", 48, UIColor.White);
        label.RectTransform.Stretch();
        label.Style = FontStyles.Bold;
        var localize = label.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = "FONT_MATERIAL_BROWN_SHADOW";
        localize.Term = term;
    }

    /// <summary>A dimmed screen with a warning card; a tap anywhere on it goes on.</summary>
    private static CautionViewRefs Caution(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Caution");
        view.ShowAnimation = ViewAnimation.Pop;
        var dim = UIFactory.Image(view.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.66f));
        dim.RectTransform.Stretch();
        var refs = view.SceneObject.AddComponent<CautionViewRefs>();
        refs.view = view;
        refs.tapCatcher = dim.SceneObject.AddComponent<SpriteTapCatcher>();
        CautionCard(dim.SceneObject);
        view.Hide(instant: true);
        return refs;
    }

    private static void CautionCard(SceneObject dim)
    {
        var card = UIFactory.Image(dim, "Card", UIColor.Rgb(250, 244, 230), Sprites.Rounded);
        card.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -110), new Vector2(900, 440));
        var sign = UIFactory.Image(card.SceneObject, "Warning", UIColor.White, TutorialPictures.Warning);
        sign.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 80), new Vector2(160, 140));
        var title = TutorialUI.Label(card.SceneObject, "tutorial_caution_title", 78, UIColor.Rgb(240, 96, 40), new Vector2(0.5f, 1),
            new Vector2(0, -66), new Vector2(820, 100), "FONT_MATERIAL_BROWN_SHADOW");
        title.Style = FontStyles.Bold;
        TutorialUI.Label(card.SceneObject, "tutorial_caution_text", 40, TutorialUI.Ink, new Vector2(0.5f, 1), new Vector2(0, -166),
            new Vector2(780, 110));
        var holder = UIFactory.Element(card.SceneObject, "Try Again", new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(560, 100)).SceneObject;
        var side = UIFactory.Image(holder, "Side", UIColor.Rgb(34, 84, 170), Sprites.Rounded);
        side.RectTransform.Stretch();
        side.RectTransform.AnchoredPosition = new Vector2(0, -8);
        side.RaycastTarget = false;
        var face = UIFactory.Image(holder, "Face", UIColor.Rgb(64, 136, 240), Sprites.Rounded);
        face.RectTransform.Stretch();
        face.RaycastTarget = false;
        var label = TutorialUI.Label(face.SceneObject, "tutorial_caution_tap", 40, UIColor.White, new Vector2(0.5f), Vector2.Zero,
            new Vector2(540, 90), "FONT_MATERIAL_BLUE_SHADOW");
        label.Style = FontStyles.Bold;
        TutorialUI.Pulse(holder, 1.05f, 0.7f);
    }
}
