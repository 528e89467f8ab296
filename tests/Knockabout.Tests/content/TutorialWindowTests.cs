using System;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The first fight in a real window: the controls hint over the battle, the caution after a fall, and the hint
/// again after a tap on the caution.
/// </summary>
[Collection("Window")]
public class TutorialWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-tutorial-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private int phaseFrame;
    private string phase = "loading";

    [Fact]
    public void TheHintTheCautionAndTheHintAgainAreDrawn()
    {
        if (!WindowHost.DisplayAvailable) return;
        Directory.CreateDirectory(folder);
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = 900 });
        host.AfterFrame += frame => Script(engine, host, frame);
        GameApp.Launch(engine);

        Assert.Equal(0, host.Run());

        Assert.Equal("done", phase);
        Assert.True(IsNavy(Texture.LoadPng(Shot("hint")).GetPixel(640, 40)), "the controls hint is not drawn");
        Assert.True(IsWarmWhite(Texture.LoadPng(Shot("caution")).GetPixel(360, 430)), "the caution card is not drawn");
        Assert.True(IsNavy(Texture.LoadPng(Shot("again")).GetPixel(640, 40)), "the controls hint is not drawn again");
        Directory.Delete(folder, true);
    }

    private void Script(Engine engine, WindowHost host, int frame)
    {
        if (frame == 1) engine.Input.SetSource(input);
        var tutorial = engine.FindFirst<TutorialFeature>();
        if (tutorial == null) return;
        int since = frame - phaseFrame;
        switch (phase)
        {
            case "loading" when engine.FindFirst<LoaderFeature>()?.IsFinished == true && tutorial.controlsHintView!.view!.State == ViewState.Visible:
                Next("hint", frame);
                break;
            case "hint" when since == 30:
                host.RequestScreenshot(Shot("hint"));
                break;
            case "hint" when since == 31:
                KillPlayer(engine);
                Next("caution", frame);
                break;
            case "caution" when since == 40:
                host.RequestScreenshot(Shot("caution"));
                var catcher = tutorial.cautionView!.tapCatcher!.GetComponent<RectTransform>()!;
                input.PointerDownAt(catcher.LocalToScreen(catcher.Rect.Center));
                break;
            case "caution" when since == 41:
                input.PointerUpAt();
                Next("again", frame);
                break;
            case "again" when since == 150:
                host.RequestScreenshot(Shot("again"));
                Next("done", frame);
                break;
        }
    }

    private void Next(string name, int frame)
    {
        phase = name;
        phaseFrame = frame;
    }

    private static void KillPlayer(Engine engine)
    {
        var characters = engine.FindFirst<CharactersFeature>()!;
        var player = characters.player ?? engine.CreateObject("player").AddComponent<CharacterRefs>();
        player.isPlayer = true;
        characters.player = player;
        characters.SetCharacterState(player, EnumCharacterState.Dead);
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    private static bool IsNavy(Vector4 c) => c.Z > c.X + 0.1f && c.X < 0.3f;

    private static bool IsWarmWhite(Vector4 c) => c.X > 0.85f && c.Y > 0.8f && c.Z > 0.75f;
}
