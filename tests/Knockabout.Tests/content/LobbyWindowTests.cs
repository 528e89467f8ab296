using System;
using System.IO;
using System.Numerics;
using Knockabout.Frame;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The lobby in a real window: the camera travels its path to the player's place with the menu drawn, and
/// opening a shop part swaps the menu for the back button, which Escape presses.
/// </summary>
[Collection("Window")]
public class LobbyWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-lobby-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly float[] pathPositions = new float[2];
    private int phaseFrame;
    private string phase = "loading";

    [Fact]
    public void TheCameraTravelsAndTheMenuGivesWayToTheBackButton()
    {
        if (!WindowHost.DisplayAvailable) return;
        Directory.CreateDirectory(folder);
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(new StoredData { isTutorialComplete = true, battlesCount = 3 }));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = 1200 });
        host.AfterFrame += frame => Script(engine, host, frame);
        GameApp.Launch(engine);

        Assert.Equal(0, host.Run());

        Assert.Equal("done", phase);
        Assert.True(pathPositions[0] < pathPositions[1], "the lobby camera did not travel");
        Assert.Equal(1f, pathPositions[1]);
        Assert.True(IsBlue(Texture.LoadPng(Shot("lobby")).GetPixel(31, 200)), "the fighters button is not drawn");
        Assert.True(IsRed(Texture.LoadPng(Shot("shop")).GetPixel(65, 68)), "the back button is not drawn");
        Directory.Delete(folder, true);
    }

    private void Script(Engine engine, WindowHost host, int frame)
    {
        if (frame == 1) engine.Input.SetSource(input);
        var levels = engine.FindFirst<LevelsFeature>();
        if (levels?.SceneRefs.lobbyCamera == null) return;
        int since = frame - phaseFrame;
        switch (phase)
        {
            case "loading" when engine.FindFirst<LoaderFeature>()?.IsFinished == true:
                pathPositions[0] = levels.SceneRefs.lobbyCamera.PathPosition;
                Next("travel", frame);
                break;
            case "travel" when levels.cameraDollyTrackDone:
                pathPositions[1] = levels.SceneRefs.lobbyCamera.PathPosition;
                host.RequestScreenshot(Shot("lobby"));
                Next("lobby", frame);
                break;
            case "lobby" when since == 3:
                engine.FindFirst<ShopFeature>()!.SetOpenedShopPart(EnumShopPart.Characters);
                Next("shop", frame);
                break;
            case "shop" when Settled(levels):
                Next("settled", frame);
                break;
            case "settled" when since == 30:
                host.RequestScreenshot(Shot("shop"));
                input.Press(Key.Escape);
                Next("back", frame);
                break;
            case "back" when since == 2 && engine.FindFirst<ShopFeature>()!.openedShopPart == EnumShopPart.None:
                Next("done", frame);
                engine.RequestQuit();
                break;
        }
    }

    private void Next(string name, int frame)
    {
        phase = name;
        phaseFrame = frame;
    }

    private static bool Settled(LevelsFeature levels) =>
        levels.SceneRefs.bottomLobbyMenuView!.view!.State == ViewState.Hidden && levels.SceneRefs.backBtnView!.view!.State == ViewState.Visible;

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    private static bool IsBlue(Vector4 c) => c.Z > c.X + 0.3f && c.Z > 0.6f;

    private static bool IsRed(Vector4 c) => c.X > c.Z + 0.3f && c.X > 0.7f;
}
