using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Knockabout.Content;
using Knockabout.Fighters;
using Knockabout.Frame;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Tests.Content;

/// <summary>
/// The whole game in a window: the player dies in a battle, the offer comes up, a scripted tap watches the
/// stand-in ad to its end, and the player is back in the fight.
/// </summary>
[Collection("Window")]
public class ReviveWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-revive-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<string> steps = new();

    [Fact]
    public void APlayerWhoDiesWithAnAdReadyWatchesItAndComesBack()
    {
        if (!WindowHost.DisplayAvailable) return;
        Directory.CreateDirectory(folder);
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = 1500 });
        var script = Script(engine, host).GetEnumerator();
        host.AfterFrame += frame =>
        {
            if (frame == 1) engine.Input.SetSource(input);
            if (!script.MoveNext()) engine.RequestQuit();
        };
        GameApp.Launch(engine);

        Assert.Equal(0, host.Run());

        Assert.Equal(["battle", "offer", "ad", "revived"], steps);
        Assert.Equal(EnumCharacterState.None, engine.FindFirst<CharactersFeature>()!.player!.state);
        var offer = Texture.LoadPng(Shot("offer"));
        var ad = Texture.LoadPng(Shot("ad"));
        Assert.True(offer.GetPixel(640, 60).X < 0.3f, "the arena is not dimmed behind the offer");
        Assert.True(ad.GetPixel(640, 700).Z > ad.GetPixel(640, 700).Y, "the ad's backdrop is not showing");
        Directory.Delete(folder, true);
    }

    private IEnumerable<bool> Script(Engine engine, WindowHost host)
    {
        while (engine.FindFirst<LoaderFeature>()?.IsFinished != true) yield return true;
        var levels = engine.FindFirst<LevelsFeature>()!;
        var characters = engine.FindFirst<CharactersFeature>()!;
        var ads = engine.FindFirst<AdsFeature>()!;
        levels.isControlsTutorialCompleted = true;
        // Long enough that a slow machine's frames never run the offer or the ad out before the script acts.
        characters.settings.reviveCountDownSeconds = 30;
        LocalAdMediation.Of(engine).AdSeconds = 8;
        levels.SetState(EnumLevelState.Running);
        characters.SetAllCharacters([Fighter(engine, levels, characters, 0, true), Fighter(engine, levels, characters, 1, false)]);
        steps.Add("battle");
        while (!ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive)) yield return true;

        characters.SetCharacterState(characters.player!, EnumCharacterState.Dead);
        var revive = engine.FindFirst<ReviveLogic>()!;
        while (!revive.IsOfferOpen) yield return true;
        steps.Add("offer");
        foreach (var wait in Frames(40)) yield return wait;
        host.RequestScreenshot(Shot("offer"));
        yield return true;

        var button = characters.SceneRefs.reviveView!.reviveBtn!.GetComponent<RectTransform>()!;
        input.PointerDownAt(button.LocalToScreen(button.Rect.Center));
        yield return true;
        input.PointerUpAt();
        var mediation = LocalAdMediation.Of(engine);
        while (mediation.CurrentShow == null) yield return true;
        steps.Add("ad");
        foreach (var wait in Frames(30)) yield return wait;
        host.RequestScreenshot(Shot("ad"));

        while (characters.player!.state == EnumCharacterState.Dead) yield return true;
        steps.Add("revived");
        foreach (var wait in Frames(40)) yield return wait;
        host.RequestScreenshot(Shot("revived"));
        yield return true;
    }

    private static IEnumerable<bool> Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return true;
    }

    private static CharacterRefs Fighter(Engine engine, LevelsFeature levels, CharactersFeature characters, int index, bool isPlayer)
    {
        var root = engine.CreateObject(isPlayer ? "Player" : "Enemy");
        var points = levels.currentLevel!.spawnPoints;
        root.Transform.Position = points[index % points.Length].Transform.Position;
        FighterBuilder.Build(root, SkinLooks.From(characters.settings.characters[index].look), physics: false);
        var fighter = root.AddComponent<CharacterRefs>();
        fighter.isPlayer = isPlayer;
        return fighter;
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");
}
