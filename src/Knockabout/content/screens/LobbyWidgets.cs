using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// The lobby's own widgets on their canvas: the tap catcher under everything, the bottom menu with the shop
/// buttons and the name, the wins badge, the back button, the restart button and the battle's "get ready" call.
/// </summary>
public static class LobbyWidgets
{
    public const int SortOrder = 20;

    /// <summary>The keyboard focus group of the lobby's canvases.</summary>
    public const int FocusGroup = SortOrder;

    /// <summary>The name of the lobby's canvas under the scene root, where later lobby buttons find it.</summary>
    public const string CanvasName = "Lobby Canvas";

    /// <summary>Seconds the "get ready" call stays before it leaves by itself.</summary>
    public const float PrepareToBattleSeconds = 1.4f;

    public static void Build(SceneObject root, LevelsSceneRefs refs)
    {
        var canvasObject = root.Engine.CreateObject(CanvasName, root);
        var lobbyCanvas = canvasObject.AddComponent<Canvas>();
        lobbyCanvas.SortOrder = SortOrder;
        // The menu, the counter and the arena cards are one screen for the focus keys, on two canvases.
        lobbyCanvas.FocusGroup = FocusGroup;
        var canvas = canvasObject;
        refs.tapCatcher = TapCatcher(canvas);
        refs.bottomLobbyMenuView = LobbyMenu.Build(canvas);
        refs.winsCountView = WinsCount(canvas);
        refs.backBtnView = BackButton(canvas);
        refs.restartLevelBtnView = RestartButton(canvas);
        refs.prepareToBattleView = PrepareToBattle(canvas);
    }

    private static SpriteTapCatcher TapCatcher(SceneObject canvas)
    {
        var image = UIFactory.Image(canvas, "Lobby Tap Catcher", UIColor.White);
        image.RectTransform.Stretch();
        var catcher = image.SceneObject.AddComponent<SpriteTapCatcher>();
        catcher.Visible = false;
        return catcher;
    }

    private static WinsCountViewRefs WinsCount(SceneObject canvas)
    {
        var view = HiddenView(canvas, "Wins Count View");
        var pill = LobbyStyle.Pill(view.SceneObject, "Wins", new Vector2(0, 1), new Vector2(40, -136), new Vector2(250, 84),
            LobbyStyle.Gold);
        var icon = UIFactory.Image(pill.SceneObject, "Trophy", UIColor.White, LobbyIcons.Get(LobbyIcons.Trophy));
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 2), new Vector2(60));
        var label = LobbyStyle.Label(pill.SceneObject, "Label", "lobby_wins", 24);
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(86, -6), new Vector2(150, 30));
        label.Alignment = Alignment.MiddleLeft;
        var count = UIFactory.Text(pill.SceneObject, "Count", "0", 40);
        count.RectTransform.Place(new Vector2(0, 0), new Vector2(86, 6), new Vector2(150, 48));
        count.Alignment = Alignment.MiddleLeft;
        count.Style = FontStyles.Bold;
        count.Material = FontMaterials.Get("Sans Brown Shadow");
        return new WinsCountViewRefs { view = view, text = count };
    }

    private static BackBtnViewRefs BackButton(SceneObject canvas)
    {
        var view = HiddenView(canvas, "Back Button View");
        var button = LobbyStyle.RoundButton(view.SceneObject, "Back", LobbyIcons.Back, LobbyStyle.Red,
            new Vector2(0, 1), new Vector2(40, -36), 116);
        return new BackBtnViewRefs { view = view, btn = button };
    }

    /// <summary>Loading the scene again is a tester's tool: the button is there, hidden.</summary>
    private static RestartLevelBtnViewRefs RestartButton(SceneObject canvas)
    {
        var view = HiddenView(canvas, "Restart Button View");
        var button = LobbyStyle.RoundButton(view.SceneObject, "Restart", LobbyIcons.Restart, LobbyStyle.Blue,
            new Vector2(1, 1), new Vector2(-40, -180), 96);
        return new RestartLevelBtnViewRefs { view = view, btn = button };
    }

    private static UIView PrepareToBattle(SceneObject canvas)
    {
        var view = HiddenView(canvas, "Prepare To Battle View");
        view.ShowAnimation = ViewAnimation.Pop with { Duration = 0.35f, ScaleFrom = 0.4f };
        view.HideAnimation = ViewAnimation.FadeOnly with { Duration = 0.4f };
        var banner = UIFactory.Image(view.SceneObject, "Banner", new Vector4(0.05f, 0.08f, 0.2f, 0.55f), Sprites.Rounded);
        banner.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(900, 170));
        var call = LobbyStyle.Label(banner.SceneObject, "Call", "prepare_to_battle", 96, "FONT_MATERIAL_DARK_BLUE_OUTLINE");
        call.RectTransform.Stretch();
        call.Color = LobbyStyle.Gold;
        view.Shown += () => Tweens.DelayedCall(PrepareToBattleSeconds, () => view.Hide()).SetTarget(view);
        return view;
    }

    private static UIView HiddenView(SceneObject canvas, string name)
    {
        var view = UIFactory.View(canvas, name);
        view.Hide(instant: true);
        return view;
    }
}
