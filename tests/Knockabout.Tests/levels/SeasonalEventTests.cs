/*
 * Checks what a seasonal event changes in the lobby and in battles: decorations, ghosts, banner,
 * fog and sky colours, snow and the opponents' helms. EventRig sets the event before the game
 * boots, since booting already enters the lobby, and sets the tutorial flag afterwards. Tests
 * therefore call ReenterLobby when the lobby has to be built with that flag, and Battle to choose
 * an arena and start it. The fog sweep is a tween held by EventsFeature that lasts as long as the
 * lobby camera's track, so the tests measure it in fractions of that duration.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels;

/// <summary>How a seasonal event dresses the lobby and the battles, and that without one nothing changes.</summary>
public class SeasonalEventTests
{
    /// <summary>The booted game with an event set for the run, the hubs at hand.</summary>
    private sealed class EventRig : IDisposable
    {
        public readonly TestGame game;
        public readonly LevelsFeature levels;
        public readonly EventsFeature events;
        public readonly CharactersFeature characters;
        /// <summary>
        /// A field initializer runs before the constructor's body, so the capture also covers what
        /// is logged during boot.
        /// </summary>
        public readonly LogCapture log = Log.Capture();

        public EventRig(EEventType? gameEvent, bool tutorialDone = true, Action<TestGame>? beforeBoot = null)
        {
            game = new TestGame().PastTutorial();
            // Null leaves the option untouched, which is a different case from setting None. The
            // event has to be in place before Boot, because the first lobby is dressed there.
            if (gameEvent != null) GameOptions.Of(game.Engine).Event = gameEvent;
            beforeBoot?.Invoke(game);
            game.Boot();
            levels = game.Find<LevelsFeature>();
            events = game.Find<EventsFeature>();
            characters = game.Find<CharactersFeature>();
            // Set once the first lobby is already up. What depends on this flag shows from the
            // next state change on.
            levels.isControlsTutorialCompleted = tutorialDone;
        }

        public RenderSettings Render => game.Engine.RequireSystem<RenderSystem>().Settings;

        public CameraSettings Camera => levels.settings.camera;

        /// <summary>Goes through a battle's end back to the lobby, so the lobby arena is set with this rig's flags.</summary>
        public void ReenterLobby()
        {
            // The step through LevelComplete is needed when the game is in the lobby already:
            // setting an unchanged state raises nothing, so no arena would be set.
            levels.SetState(EnumLevelState.LevelComplete);
            levels.SetState(EnumLevelState.Lobby);
        }

        public void Battle(string arena = "meadow")
        {
            // The prefab must be chosen before the state changes. Called while a battle is
            // running, this would change no state, so tests go back to the lobby between battles.
            levels.selectedLevelPrefab = GameArenas.In(levels, arena);
            levels.SetState(EnumLevelState.Running);
        }

        /// <summary>
        /// Counts the decoration holders that can really be seen; one under an inactive parent does
        /// not count.
        /// </summary>
        public int Copies => game.Engine.FindAll<LevelEventObjectsHolder>().Count(h => h.SceneObject.ActiveInHierarchy);

        public void Dispose()
        {
            log.Dispose();
            game.Dispose();
        }
    }

    /// <summary>
    /// Passes when fog, ambient colour and sky are the current arena's own, which means that no
    /// event has recoloured the scene. fogStartEnd holds the start in X and the end in Y.
    /// </summary>
    private static void AssertArenaLook(EventRig rig)
    {
        var level = rig.levels.currentLevel!;
        Assert.Equal(level.fogColor, rig.Render.FogColor);
        Assert.Equal(level.fogStartEnd.X, rig.Render.FogStart);
        Assert.Equal(level.fogStartEnd.Y, rig.Render.FogEnd);
        Assert.Equal(level.ambientColor, rig.Render.AmbientColor);
        Assert.Same(level.skyboxMaterial, rig.Render.SkyMaterial);
    }

    private static string? HelmOn(CharacterRefs fighter) => fighter.GetCloth(EnumClothType.Helm)?.id;

    /// <summary>
    /// An option never set and an explicit None must both come out as None in the hub.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(EEventType.None)]
    public void WithNoEventTheLobbyAndTheBattlesLookAsAuthored(EEventType? gameEvent)
    {
        using var rig = new EventRig(gameEvent);
        Assert.Equal(EEventType.None, rig.events.currentEvent);
        // The three steps go on in one game, so each also shows that the step before it left
        // nothing behind.
        foreach (var step in new[] { "lobby", "battle", "bare battle" })
        {
            if (step == "battle") rig.Battle();
            if (step == "bare battle")
            {
                // An arena without decorations of its own is no fault while no event is on.
                var bare = LevelPrefabs.Create("bare", "Bare", (_, _) => { });
                rig.levels.settings.levels.Add(bare);
                // The battle of the step before is still running, so the game must leave it before
                // the bare arena can be entered.
                rig.ReenterLobby();
                rig.levels.selectedLevelPrefab = bare;
                rig.levels.SetState(EnumLevelState.Running);
            }
            rig.game.Host.RunSeconds(0.5f);
            AssertArenaLook(rig);
            Assert.Equal(0, rig.Copies);
            Assert.False(rig.events.ghosts!.ActiveSelf, step);
            Assert.False(rig.events.halloweenImage!.ActiveSelf, step);
            Assert.False(rig.events.snowFallFX!.SceneObject.ActiveSelf, step);
            Assert.Null(rig.events.fogDistanceAtLobbyTween);
            // Event helms are recognised by ids beginning with "event_". The empty string lets a
            // fighter without a helm pass.
            Assert.All(rig.characters.allCharacters, f => Assert.DoesNotContain("event_", HelmOn(f) ?? "", StringComparison.Ordinal));
        }
        // The bare arena has no decoration refs, and this makes sure that nothing was logged about
        // them at any point since the rig was made.
        Assert.DoesNotContain(rig.log.Entries, e => e.Text.Contains("LevelEventObjectsRefs", StringComparison.Ordinal));
    }

    /// <summary>
    /// The decorations do not wait for the tutorial flag, whereas the fog, ghosts, banner and helms
    /// do.
    /// </summary>
    [Fact]
    public void BeforeTheFirstFightIsDoneHalloweenPutsUpTheDecorationsAndNothingElse()
    {
        using var rig = new EventRig(EEventType.Halloween, tutorialDone: false);
        rig.Battle();
        rig.game.Host.RunSeconds(0.5f);

        Assert.True(rig.Copies > 0);
        AssertArenaLook(rig);
        Assert.False(rig.events.ghosts!.ActiveSelf);
        Assert.False(rig.events.halloweenImage!.ActiveSelf);
        Assert.Null(rig.events.fogDistanceAtLobbyTween);
        // Without this check the one below would pass on an empty list.
        Assert.NotEmpty(rig.characters.allCharacters);
        Assert.All(rig.characters.allCharacters, f => Assert.Null(HelmOn(f)));
    }

    [Theory]
    [InlineData(EEventType.None)]
    [InlineData(EEventType.Halloween)]
    [InlineData(EEventType.NewYear)]
    public void TheFirstFightShowsTheFightersWithoutRimLightWhateverTheEvent(EEventType gameEvent)
    {
        using var rig = new EventRig(gameEvent, tutorialDone: false);
        rig.Battle();
        Assert.All(FighterMaterials(rig), m => Assert.False(m.Fresnel));

        rig.ReenterLobby();
        // The flag is changed between two battles of the same game, so the rim light must be
        // decided anew for each battle and not once at boot.
        rig.levels.isControlsTutorialCompleted = true;
        rig.Battle();
        Assert.Contains(FighterMaterials(rig), m => m.Fresnel);
    }

    /// <summary>
    /// Inactive renderers are included, so clothing or parts that are hidden at the moment are
    /// checked as well.
    /// </summary>
    private static Material[] FighterMaterials(EventRig rig) =>
        rig.characters.allCharacters.SelectMany(f => f.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Select(r => r.Material).ToArray();

    [Fact]
    public void AHalloweenLobbyHasGhostsAtTheLobbySpotTheBannerAndAFogSweepingIn()
    {
        using var rig = new EventRig(EEventType.Halloween);
        // The lobby made during boot came before the tutorial flag was set, so it is entered again
        // to get the full Halloween look.
        rig.ReenterLobby();
        var settings = rig.events.settings;

        var lobbySpot = Array.Find(rig.levels.currentLevel!.spawnPoints, p => p.type == EnumSpawnPointType.Lobby)!;
        Assert.True(rig.events.ghosts!.ActiveSelf);
        Assert.Equal(lobbySpot.Transform.Position, rig.events.ghosts.Transform.Position);
        Assert.True(rig.events.halloweenImage!.ActiveSelf);
        Assert.Equal(settings.halloweenFogColor, rig.Render.FogColor);
        Assert.Equal(settings.halloweenAmbientColor, rig.Render.AmbientColor);
        Assert.Same(settings.halloweenSkyboxMaterial, rig.Render.SkyMaterial);
        Assert.Equal(settings.fogRange.X, rig.Render.FogStart);
        // No time has passed since the lobby was entered, so the fog end still stands at the value
        // the sweep starts from. The fog start is at its final value from the beginning.
        Assert.Equal(LevelsAmbientAndColorEventLogic.SweepStartFogEnd, rig.Render.FogEnd);

        rig.game.Host.RunSeconds(rig.Camera.lobbyCameraTrackDuration * 0.5f);
        // Halfway through, the fog end must lie strictly between its two ends, by at least 1 on
        // either side; a jump to either end would fail.
        Assert.InRange(rig.Render.FogEnd, settings.fogRange.Y + 1, LevelsAmbientAndColorEventLogic.SweepStartFogEnd - 1);
        // The extra 0.1 s carries the tween past its end, where the value must match the target
        // exactly.
        rig.game.Host.RunSeconds(rig.Camera.lobbyCameraTrackDuration * 0.5f + 0.1f);
        Assert.Equal(settings.fogRange.Y, rig.Render.FogEnd);

        // In battle the ghosts stay at the arena's lobby spot, the banner goes and the fog closes in at once.
        rig.Battle("cannon_fort");
        Assert.True(rig.events.ghosts.ActiveSelf);
        Assert.False(rig.events.halloweenImage.ActiveSelf);
        Assert.Equal(settings.fogRange, new Vector2(rig.Render.FogStart, rig.Render.FogEnd));
        Assert.True(rig.Copies > 0);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("shop")]
    public void AClickOrTheShopHurriesTheFogSweepAsItHurriesTheCamera(string how)
    {
        using var rig = new EventRig(EEventType.Halloween);
        rig.ReenterLobby();
        // Lets the sweep get under way, so the hurry is applied to a running tween. The 0.4 s is
        // taken off the remaining time below.
        rig.game.Host.RunSeconds(0.4f);
        if (how == "click") rig.game.Input.PointerDownAt(new Vector2(640, 360));
        else rig.game.Find<ShopFeature>().SetOpenedShopPart(EnumShopPart.Characters);
        rig.game.Host.Step();

        Assert.Equal(rig.Camera.timeScaleForSpeedUpDolly, rig.events.fogDistanceAtLobbyTween!.TimeScale);
        // The rest of the sweep passes faster by the time scale. With a 4.4 s track and a factor
        // of 4, say, the remaining 4 s take 1 s, and 0.1 s is added as a margin.
        rig.game.Host.RunSeconds((rig.Camera.lobbyCameraTrackDuration - 0.4f) / rig.Camera.timeScaleForSpeedUpDolly + 0.1f);
        Assert.Equal(rig.events.settings.fogRange.Y, rig.Render.FogEnd);
    }

    [Fact]
    public void BeforeAnySweepAClickChangesNothing()
    {
        // With the first fight not yet done the lobby starts no sweep. Opening the shop, which
        // would hurry one, must then cope with a null tween and leave the arena's look alone.
        using var rig = new EventRig(EEventType.Halloween, tutorialDone: false);
        rig.Battle();
        rig.ReenterLobby();
        rig.game.Find<ShopFeature>().SetOpenedShopPart(EnumShopPart.Characters);
        Assert.Null(rig.events.fogDistanceAtLobbyTween);
        AssertArenaLook(rig);
    }

    /// <summary>
    /// The sweep must end with the lobby: a click that hurried it just before the play button must not leave it
    /// running over the battle's fog, with the Halloween colours on or off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABattleStopsTheLobbySweepAndItsFogHolds(bool colours)
    {
        using var rig = new EventRig(EEventType.Halloween);
        // Set before the lobby is entered again. The sweep runs with the colours on or off, so
        // both cases have a tween to stop.
        rig.events.settings.halloweenColorChanging = colours;
        rig.ReenterLobby();
        rig.game.Host.RunSeconds(0.2f);
        rig.game.Input.PointerDownAt(new Vector2(640, 360));
        rig.game.Host.Step();
        // The tween is kept in a local variable because the hub may let go of it when the battle
        // starts, and its end has to be checked after that.
        var sweep = rig.events.fogDistanceAtLobbyTween!;
        Assert.True(sweep.IsActive);

        rig.Battle("sunset_deck");
        // With the colours on, the battle takes the Halloween range; with them off, the arena's
        // own fog end. The arena is read after Battle, when it is the new one.
        var expected = colours ? rig.events.settings.fogRange.Y : rig.levels.currentLevel!.fogStartEnd.Y;
        Assert.False(sweep.IsActive);
        Assert.Equal(expected, rig.Render.FogEnd);
        // Longer than the whole sweep, so a tween still running would have moved the fog end by
        // the second check.
        rig.game.Host.RunSeconds(rig.Camera.lobbyCameraTrackDuration + 0.5f);
        Assert.Equal(expected, rig.Render.FogEnd);
    }

    [Fact]
    public void AClickJustBeforeThePlayButtonLeavesTheBattleFogAtTheHalloweenRange()
    {
        using var game = new TestGame();
        GameOptions.Of(game.Engine).Event = EEventType.Halloween;
        // The driver boots the game itself, so the event option has to be set before this call.
        var loop = BattleLoopDriver.Boot(game, online: false);
        var events = game.Find<EventsFeature>();
        var render = game.Engine.RequireSystem<RenderSystem>().Settings;
        // Taken straight after boot: here the first lobby has already started a sweep, without
        // being entered again.
        var sweep = events.fogDistanceAtLobbyTween!;
        game.Host.RunSeconds(0.6f); // the loading view has gone
        game.Input.PointerDownAt(new Vector2(640, 360));
        game.Host.Step();
        // The pointer is released so that it is not still held down when the battle is started.
        game.Input.PointerUpAt();
        Assert.Equal(loop.Levels.settings.camera.timeScaleForSpeedUpDolly, sweep.TimeScale);

        loop.StartBattle(GameArenas.IndexOf("sunset_deck"));
        Assert.False(sweep.IsActive);
        // Beyond stopping the tween, the battle must clear the hub's reference, so that a later
        // hurry finds no old sweep to act on.
        Assert.Null(events.fogDistanceAtLobbyTween);
        game.Host.RunSeconds(loop.Levels.settings.camera.lobbyCameraTrackDuration);
        // After a full track duration both fog values must still be the Halloween range.
        Assert.Equal(events.settings.fogRange, new Vector2(render.FogStart, render.FogEnd));
    }

    [Fact]
    public void InAHalloweenBattleTheOpponentsWearWitchHatsAndPumpkinsInTurnAndThePlayerNeither()
    {
        using var rig = new EventRig(EEventType.Halloween);
        rig.Battle();
        var player = LobbyRig.Fighter(rig.game, "Player", true, new Vector3(0, 6, -2));
        // The player comes first, so Skip(1) below leaves the opponents. The two helms alternate
        // among them, so three opponents wear two witch hats and one pumpkin.
        CharacterRefs[] fighters =
        [
            player, LobbyRig.Fighter(rig.game, "A", false, new Vector3(3, 6, 0)), LobbyRig.Fighter(rig.game, "B", false, new Vector3(-3, 6, 0)),
            LobbyRig.Fighter(rig.game, "C", false, new Vector3(0, 6, 3)),
        ];
        rig.characters.SetAllCharacters(fighters);

        var witch = rig.events.settings.witchHelm!.id;
        var pumpkin = rig.events.settings.pumpkinHead!.id;
        Assert.Null(HelmOn(player));
        var helms = fighters.Skip(1).Select(HelmOn).ToList();
        Assert.Equal(2, helms.Count(h => h == witch));
        Assert.Equal(1, helms.Count(h => h == pumpkin));

        // Neither helm is for sale or given: the shop and the round mode draw from the fighters' clothes only.
        Assert.DoesNotContain(rig.characters.settings.clothes, c => c.id == witch || c.id == pumpkin);
    }

    /// <summary>
    /// Both the event and the finished tutorial are needed: the first two rows lack one of them and
    /// expect no event helm.
    /// </summary>
    [Theory]
    [InlineData(EEventType.None, true, false)]
    [InlineData(EEventType.Halloween, false, false)]
    [InlineData(EEventType.Halloween, true, true)]
    public void OnlyAHalloweenBattlePastTheFirstFightDressesTheOpponents(EEventType gameEvent, bool tutorialDone, bool dressed)
    {
        using var rig = new EventRig(gameEvent, tutorialDone);
        rig.Battle();
        var helms = rig.characters.allCharacters.Where(f => f != rig.characters.player).Select(HelmOn).ToList();
        if (!dressed)
        {
            // Opponents may wear ordinary helms or none here; only event helms are ruled out.
            Assert.DoesNotContain(helms, h => h != null && h.StartsWith("event_", StringComparison.Ordinal));
            return;
        }
        Assert.All(helms, h => Assert.StartsWith("event_", h));
        // The lobby fighter is alone and wears what the player chose.
        rig.ReenterLobby();
        // Gives the lobby time to replace the battle's fighters with its own.
        rig.game.Host.RunSeconds(1f);
        // Single fails unless exactly one fighter is left and returns it, so the count and the
        // identity are checked together.
        Assert.Same(rig.characters.player, Assert.Single(rig.characters.allCharacters));
        Assert.Null(HelmOn(rig.characters.player!));
    }

    [Theory]
    [InlineData(EEventType.NewYear, true)]
    [InlineData(EEventType.Halloween, false)]
    [InlineData(EEventType.None, false)]
    public void NewYearSnowFallsInTheLobbyAndStopsForABattle(EEventType gameEvent, bool snowInLobby)
    {
        // The tutorial is left undone on purpose: unlike the Halloween fog and ghosts, the snow
        // must fall regardless, and already in the lobby reached by boot.
        using var rig = new EventRig(gameEvent, tutorialDone: false);
        var snow = rig.events.snowFallFX!;
        Assert.Equal(snowInLobby, snow.SceneObject.ActiveSelf);
        // Particles need time to appear, so the effect is given a second before they are counted.
        rig.game.Host.RunSeconds(1f);
        Assert.Equal(snowInLobby, snow.ParticleCount > 0);

        rig.Battle();
        Assert.False(snow.SceneObject.ActiveSelf);
        // No time passes after the battle starts, so flakes already in the air must be removed at
        // once and not left to fade.
        Assert.Equal(0, snow.ParticleCount);
        rig.ReenterLobby();
        Assert.Equal(snowInLobby, snow.SceneObject.ActiveSelf);
    }
}
