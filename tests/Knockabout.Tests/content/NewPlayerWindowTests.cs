using System;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Content;

/// <summary>
/// The first minutes of a new player in a real window at 1280×720, played by script: the keys tried under the
/// controls hint, a click in the middle of the hint, WASD towards the nearest opponent with Space held until a
/// blow lands; then,
/// on the level-complete screen, a tap on the watch-ad offer offline brings the no-internet popup and, back
/// online before a new ad has loaded, the not-loaded popup, the screen staying as it was; then the lobby, a
/// long name typed into its name field, and the next battle with that name over the player.
/// Set KNOCKABOUT_SHOTS to a folder to keep the screenshots.
/// </summary>
[Collection("Window")]
public class NewPlayerWindowTests
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "knockabout-newplayer-" + Guid.NewGuid().ToString("N"));
    private readonly string shots = Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is { Length: > 0 } kept
        ? kept : Path.Combine(Path.GetTempPath(), "knockabout-newplayer-shots-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private const string LongName = "Wolfgang Amadeus Mozart";
    private bool walking;
    private bool diedUnderTheHint;

    [WindowFact]
    public void ANewPlayerStartsTheFightAndMeetsBothPopups()
    {
        Directory.CreateDirectory(data);
        var engine = GameApp.Create(new GameOptions { DataFolder = data }, input);
        var device = (DesktopDevice)engine.Device;
        device.ForcedReachability = true;
        T Find<T>() where T : class => engine.FindFirst<T>()!;
        CharactersFeature Characters() => Find<CharactersFeature>();
        LevelCompleteBtnsViewRefs Buttons() => Find<LevelCompleteViewFeature>().btnsViewRefs!;
        // The watch-ad offer: the swinging arrow's button when the screen uses it, else the row's.
        Button AdOffer() => Find<LevelCompleteViewFeature>() is { UsesRewardMultiplierView: true } complete
            ? complete.levelCompleteRewardView!.moneyForAdBtn! : Buttons().moneyForAdBtn!;
        InputField NameField() => Find<LevelsFeature>().SceneRefs.bottomLobbyMenuView!.playerNameInputField!;

        var script = new WindowScript(engine, shots, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true
                         && engine.FindFirst<TutorialFeature>()?.controlsHintView!.view!.State == ViewState.Visible, "the controls hint is up", 900)
            .Do(() => Characters().OnCharacterStateSet += c => diedUnderTheHint |= c.isPlayer && c.state == EnumCharacterState.Dead
                                                                                  && !Find<LevelsFeature>().isControlsTutorialCompleted)
            .Wait(30)
            .Screenshot("01-hint")
            .Hold(Key.A)
            .WaitSeconds(4)
            .Screenshot("02-keys-under-the-hint")
            .Release(Key.A)
            .Expect(() => !diedUnderTheHint, "the player walked off the arena under the hint")
            .Click(() => Find<TutorialFeature>().controlsHintView!.tapCatcher!)
            .Until(() => Find<LevelsFeature>().isControlsTutorialCompleted, "the hint answers a click in its middle", 10)
            .Wait(20)
            .Screenshot("03-the-fight-begins")
            .Do(() => walking = true)
            .Hold(Key.Space)
            .WaitSeconds(2.5)
            .Screenshot("04-towards-the-opponent")
            .Until(() => Characters().player?.hitsCount > 0, "the player lands a blow with Space held", 1500)
            .Screenshot("05-a-blow-lands")
            .Do(() => walking = false)
            .Release(Key.Space)
            .Until(() => Find<AdsFeature>().AdReady(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier), "a rewarded ad is ready", 900)
            .Do(() => EndTheFight(Characters()))
            .Until(() => Buttons().view!.State == ViewState.Visible, "the level-complete screen is up", 900)
            .Expect(() => AdOffer().IsActiveAndEnabled, "the watch-ad offer is not shown")
            .WaitSeconds(1)
            .Screenshot("06-level-complete")
            .Do(() => device.ForcedReachability = false)
            .WaitSeconds(InternetConnectionFeature.ReachabilityCheckSeconds + 0.1)
            .Click(() => AdOffer())
            .Until(() => Find<InternetConnectionFeature>().view!.view!.State == ViewState.Visible, "the no-internet popup is up", 120)
            .Screenshot("07-no-internet-popup")
            .Click(() => Find<InternetConnectionFeature>().view!.closeBtn!)
            .Until(() => !Find<InternetConnectionFeature>().view!.IsShown, "the no-internet popup closes", 60)
            .Do(() => device.ForcedReachability = true)
            .WaitSeconds(InternetConnectionFeature.ReachabilityCheckSeconds + 0.1)
            .Click(() => AdOffer())
            .Until(() => Find<AdsFeature>().rewardVideoNotLoadedView!.view!.State == ViewState.Visible, "the not-loaded popup is up", 120)
            .Screenshot("08-video-not-loaded-popup")
            .Press(Key.Escape)
            .Until(() => !Find<AdsFeature>().rewardVideoNotLoadedView!.IsShown, "Escape closes the not-loaded popup", 60)
            .Expect(() => Find<LevelsFeature>().state == EnumLevelState.LevelComplete, "the screen should stay as it was")
            .Screenshot("09-level-complete-again")
            .Click(() => Buttons().moneyBtn!)
            .Until(() => Find<LevelsFeature>().state == EnumLevelState.Lobby
                         && Find<LevelsFeature>().SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf != true, "the lobby is back", 300)
            .WaitSeconds(2)
            .Screenshot("10-lobby")
            // Back from the first fight the lobby dims round the first arena's card: the only way on is to play it.
            .Expect(() => Find<TutorialFeature>().currentTutorial == EnumTutorialStep.HowToPlayLevel, "the how-to-play step is not up")
            .Click(() => Find<TutorialFeature>().tapToPlayTutorial!.levelPreview!.playBtn!)
            .Until(() => Find<LevelsFeature>().state == EnumLevelState.Running
                         && Find<LevelsFeature>().SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf != true, "the second battle runs", 300)
            .WaitSeconds(1)
            .Do(() => EndTheFight(Characters()))
            .Until(() => Buttons().view!.State == ViewState.Visible, "the second level-complete screen is up", 900)
            .WaitSeconds(1)
            // From the second battle on the daily reward opens: day 1 is taken.
            .Until(() => Find<DailyRewardFeature>().IsViewShown, "the daily reward opens", 300)
            .WaitSeconds(0.6)
            .Click(() => Find<DailyRewardFeature>().dailyRewardView!.rewardsViewFrames[0].getButton!)
            .Until(() => !Find<DailyRewardFeature>().IsViewShown, "the daily reward closes", 300)
            .WaitSeconds(0.6)
            .Screenshot("10b-second-level-complete")
            .Click(() => Buttons().moneyBtn!)
            .Until(() => Find<LevelsFeature>().state == EnumLevelState.Lobby
                         && Find<LevelsFeature>().SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf != true, "the lobby is back again", 300)
            .WaitSeconds(1)
            .Do(() => Find<HeroPathFeature>().IsHeroPathViewActive = false)
            .WaitSeconds(1)
            .Expect(() => !Characters().SceneRefs.joystick!.SceneObject.ActiveSelf, "the stick is still there in the lobby")
            .Click(() => NameField())
            .Wait(2)
            .Expect(() => NameField().IsFocused, "a click on the name field does not start its edit");
        for (var i = 0; i < 8; i++) script.Press(Key.Backspace).Wait(2);
        script
            .Type(LongName)
            .Wait(2)
            .Press(Key.Enter)
            .Wait(5)
            .Do(() => Assert.Equal(PlayerNameText.Clean(LongName), Characters().playerName))
            .Expect(() => NameField().TextComponent!.Lines().Count == 1, "the long name wraps in the lobby")
            .Screenshot("11-long-name-in-the-lobby")
            // The row holds more cards than the window shows: it is dragged back to its first card.
            .Drag(new Vector2(150, 560), new Vector2(1150, 560), 30)
            .ReleasePointer()
            .WaitSeconds(0.8)
            .Click(() => Find<LevelsSelectionViewLogic>().refs!.levelsPreviews[0].playBtn!)
            .Until(() => Find<LevelsFeature>().state == EnumLevelState.Running
                         && Find<LevelsFeature>().SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf != true, "the next battle runs", 300)
            .Expect(() => Characters().player!.countryAndNameView!.label!.SceneObject.ActiveInHierarchy, "the player's name is not shown")
            .Screenshot("12-name-and-flag-over-the-player")
            .EachFrame(() => SteerTowardsTheNearestOpponent(engine));
        GameApp.Launch(engine);

        script.Run(maxFrames: 4000);

        Assert.False(diedUnderTheHint);
        var lobby = script.Picture("10-lobby");
        Assert.True(lobby.Width == 1280 && lobby.Height == 720);
        Directory.Delete(data, true);
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is not { Length: > 0 }) Directory.Delete(shots, true);
    }

    /// <summary>
    /// Ends the fight the way it was going: a standing player wins when every opponent is out; a player already
    /// out gets its revive offer, and the offer runs out on its own.
    /// </summary>
    private static void EndTheFight(CharactersFeature characters)
    {
        if (characters.player is not { state: not EnumCharacterState.Dead }) return;
        foreach (var fighter in characters.allCharacters)
            if (fighter != characters.player && fighter.state != EnumCharacterState.Dead)
                characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
    }

    /// <summary>Holds the WASD keys that lead, as the camera looks, to the nearest opponent; lets go near it.</summary>
    private void SteerTowardsTheNearestOpponent(Engine engine)
    {
        if (!walking)
        {
            foreach (var key in (Key[])[Key.W, Key.A, Key.S, Key.D]) input.Release(key);
            return;
        }
        var characters = engine.FindFirst<CharactersFeature>()!;
        var player = characters.player;
        var camera = engine.FindFirst<LevelsFeature>()!.SceneRefs.camera;
        if (player?.mainBody == null || camera == null) return;
        var target = CharactersAnimationsLogic.NearestEnemyOfPlayer(player, characters.allCharacters);
        if (target?.mainBody == null) return;
        var to = target.mainBody.Position - player.mainBody.Position;
        to.Y = 0;
        var forward = camera.Transform.Forward with { Y = 0 };
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        var near = to.Length() < 1.2f;
        var ahead = Vector3.Dot(to, forward) / MathF.Max(to.Length(), 1e-3f);
        var aside = Vector3.Dot(to, right) / MathF.Max(to.Length(), 1e-3f);
        Set(Key.W, !near && ahead > 0.35f);
        Set(Key.S, !near && ahead < -0.35f);
        Set(Key.D, !near && aside > 0.35f);
        Set(Key.A, !near && aside < -0.35f);
    }

    private void Set(Key key, bool held)
    {
        if (held) input.Hold(key);
        else input.Release(key);
    }
}
