/*
 * Plays the rate-us popup by script and checks both the number sent and the pixels on screen. The
 * script enters and ends a battle through SetState, waits for the popup, clicks the third star and
 * then the rate button. Star centres and the sent rating are kept in locals that the script's
 * steps fill as they run. The colours are checked after the run, from the two named screenshots.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Tests.Content;

/// <summary>
/// The rate-us popup in a real window: back in the lobby from a battle at the first rating count it opens with
/// five lit stars; a click on the third star leaves three lit, and rating closes it with three stars sent.
/// </summary>
[Collection("Window")]
public class RateUsWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-rateus-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void TheStarsShowTheRatingThatIsSent()
    {
        TestGame.PrepareFolder(folder, new StoredData { isTutorialComplete = true, battlesCount = 4, winsCount = 3, isAttackBtnActive = true });
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        RateUsViewFeature RateUs() => engine.FindFirst<RateUsViewFeature>()!;
        var sent = 0;
        var centres = new (int X, int Y)[5];
        // The same folder holds the save and the screenshots, so the one delete at the end clears
        // both.
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && Levels().cameraDollyTrackDone, "the lobby is loaded", 900)
            .Do(() =>
            {
                // The handler is attached before any star is clicked, and sent starts at 0, so a
                // rating that never arrives cannot pass as 3.
                RateUs().OnRate += stars => sent = stars;
                Levels().sessionBattlesCount++;
                // The level is chosen before SetState enters the battle.
                Levels().selectedLevelPrefab = Levels().settings.levels[0];
                Levels().SetState(EnumLevelState.Running);
            })
            .WaitGameSeconds(2)
            .Do(() =>
            {
                Levels().SetState(EnumLevelState.LevelComplete);
                Levels().SetState(EnumLevelState.Lobby);
            })
            .Until(() => RateUs().refs.view!.State == ViewState.Visible, "the rate-us popup is up", 300)
            .Do(() =>
            {
                // Centres are taken while the popup is visible; by the time the pixels are read it
                // has closed.
                for (var i = 0; i < centres.Length; i++) centres[i] = Centre(RateUs().refs.starsBtns[i]);
            })
            .Screenshot("five stars")
            .Click(() => RateUs().refs.starsBtns[2])
            .Wait(5)
            .Screenshot("three stars")
            .Click(() => RateUs().refs.rateBtn!)
            .Until(() => RateUs().refs.view!.State == ViewState.Hidden, "rating closed the popup", 120)
            .Expect(() => sent == 3 && RateUs().playerRated, "the rating sent was not the one shown");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2400);

        var five = script.Picture("five stars");
        var three = script.Picture("three stars");
        Assert.All(centres, at => Assert.True(IsGold(five.GetPixel(at.X, at.Y)), "a star is not lit at the open"));
        // Indices 0 to 2 must be gold and 3 and 4 must not, so a click that changed nothing fails
        // here.
        for (var i = 0; i < centres.Length; i++)
            Assert.Equal(i <= 2, IsGold(three.GetPixel(centres[i].X, centres[i].Y)));
        // Reached only when the checks above pass; a failed run leaves its screenshots behind.
        Directory.Delete(folder, true);
    }

    private static (int X, int Y) Centre(Component star)
    {
        var rect = star.GetComponent<RectTransform>()!;
        var at = rect.LocalToScreen(rect.Rect.Center);
        return ((int)at.X, (int)at.Y);
    }

    /// <summary>
    /// Strong red and green with little blue: (1, 0.8, 0.2) passes, while white fails on blue and
    /// mid grey on red.
    /// </summary>
    private static bool IsGold(Vector4 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;
}
