/*
 * The constructor puts the features, the revive view and its logic on one root object in a
 * headless engine, then brings the level to Running, so a test starts in the middle of a battle. A
 * test causes deaths with Kill or OpenOffer, and the host steps frames until a condition holds or
 * a frame limit is reached. The outcome is then read from the level state, the view, the fighters'
 * places and the Journal, which event handlers fill in the order things happen.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Frame.Device;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Tests.Services;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// A battle without a fight: the level, fighter and ads hubs, the local ad service, the revive view and its
/// logic, and fighters whose states the test sets. The battle runs and the controls tutorial is done.
/// </summary>
internal sealed class ReviveRig
{
    /// <summary>
    /// Seconds per host frame. The frame limits further down scale with it: 20 frames are 1 s and
    /// 200 frames are 10 s.
    /// </summary>
    public const float FrameDelta = 0.05f;
    /// <summary>
    /// Respawn, lobby and arena points share height 6 but differ in X and Z, so a fighter's
    /// position tells which of them it was put on.
    /// </summary>
    public static readonly Vector3 RespawnPoint = new(3, 6, -2);
    public static readonly Vector3 LobbyPoint = new(-4, 6, 5);

    public readonly DesktopDevice Device = new();
    public readonly ScriptedInput Input = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly TimeScaleFeature Time;
    public readonly LevelsFeature Levels;
    public readonly CharactersFeature Characters;
    public readonly AdsFeature Ads;
    public readonly ReviveViewRefs View;
    public readonly ReviveLogic Logic;
    public readonly LevelRefs Arena;
    public readonly CharacterRefs Player;
    public readonly List<CharacterRefs> Enemies = new();
    /// <summary>
    /// Entries read "State X", "Offer" or "Ad X". Tests compare the whole string, so a change of
    /// wording here breaks them.
    /// </summary>
    public readonly List<string> Journal = new();

    public ReviveRig(bool online = true, AdShowOutcome show = AdShowOutcome.Watched, int enemies = 2, bool withRespawnPoint = true)
    {
        // Set before the engine and the ads features exist, so they meet the chosen connection
        // from the start.
        Device.ForcedReachability = online;
        Engine = new Engine(Input, Device);
        Host = new HeadlessHost(Engine, FrameDelta);
        UISystem.Of(Engine);
        Mediation.Script = new AdScript { Show = show };
        Mediation.AdSeconds = 1f;
        var root = Engine.CreateObject("Battle");
        // Components get their settings and references inside the build scope, so the wiring is
        // complete when it closes. Ads initialisation comes last because it needs the settings
        // assigned above it.
        using (Engine.BeginBuild())
        {
            root.AddComponent<DIContainer>();
            Time = root.AddComponent<TimeScaleFeature>();
            root.AddComponent<InternetConnectionFeature>();
            Levels = root.AddComponent<LevelsFeature>();
            Characters = root.AddComponent<CharactersFeature>();
            Ads = root.AddComponent<AdsFeature>();
            Ads.settings = AdsRig.Settings();
            var adsInit = root.AddComponent<AdsInitFeature>();
            adsInit.settings = Ads.settings;
            root.AddComponent<RewardedAdsLogic>();
            View = ReviveView.Build(root);
            root.AddComponent<CharactersSceneBinding>().refs.reviveView = View;
            Logic = root.AddComponent<ReviveLogic>();
            Arena = BuildArena(withRespawnPoint);
            Player = Fighter("player", isPlayer: true);
            for (var i = 0; i < enemies; i++) Enemies.Add(Fighter("enemy " + i));
            adsInit.Init();
        }
        Levels.Init();
        // The tutorial flag, the arena and the fighters are in place before the state becomes
        // Running, so whatever reacts to that change finds a complete battle.
        Levels.isControlsTutorialCompleted = true;
        Levels.SetLevel(Arena);
        Characters.SetAllCharacters([Player, .. Enemies]);
        Levels.SetState(EnumLevelState.Running);
        // The handlers are attached only after the switch to Running, which keeps the set-up out
        // of the Journal: the first entry is something the test caused.
        Levels.OnStateSet += () => Journal.Add("State " + Levels.state);
        Characters.OnPlayerReviveViewShowed += () => Journal.Add("Offer");
        Ads.OnTriggered += () => Journal.Add("Ad " + Ads.lastAdPlacement);
    }

    public LocalAdMediation Mediation => LocalAdMediation.Of(Engine);

    public bool AdReady => Ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive);

    public IEnumerable<CharacterRefs> All => Characters.allCharacters;

    /// <summary>
    /// Call it before a death that is meant to raise an offer. It fails the test after 200 frames
    /// without a loaded ad and returns the rig for chaining.
    /// </summary>
    public ReviveRig WaitForAd()
    {
        Assert.True(Host.RunUntil(() => AdReady, 200), "the revive ad never loaded");
        return this;
    }

    /// <summary>
    /// Sets the Dead state directly, with no blow or damage before it, so the revive and win rules
    /// react to the state change alone.
    /// </summary>
    public void Kill(CharacterRefs fighter) => Characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);

    /// <summary>The player dies and the offer comes up after its short wait.</summary>
    public void OpenOffer()
    {
        // Needs a loaded revive ad. The offer then has 20 frames (1 s) to open and its view 40
        // more (2 s) to become visible.
        Kill(Player);
        Assert.True(Host.RunUntil(() => Logic.IsOfferOpen, 20), "the offer did not open");
        // Its buttons take taps once the view has finished coming in.
        Assert.True(Host.RunUntil(() => View.view!.State == ViewState.Visible, 40));
    }

    public void RunUntilLevelComplete(int maxFrames = 400) =>
        Assert.True(Host.RunUntil(() => Levels.state == EnumLevelState.LevelComplete, maxFrames), "the battle did not end");

    public bool GiveUpShown => View.giveUpBtn!.SceneObject.ActiveSelf;

    public string CountDown => View.countDownText!.Value;

    /// <summary>
    /// Follows the order of allCharacters. A value of -1, given in Fighter, means that no place has
    /// been awarded yet.
    /// </summary>
    public int[] Places => All.Select(c => c.placeAtLeaderboard).ToArray();

    private LevelRefs BuildArena(bool withRespawnPoint)
    {
        var arena = Engine.CreateObject("Arena").AddComponent<LevelRefs>();
        var points = new List<SpawnPointRefs>
        {
            Point(arena, EnumSpawnPointType.Arena, new Vector3(0, 6, 0)),
            Point(arena, EnumSpawnPointType.Lobby, LobbyPoint),
        };
        // Without this point the arena has only its arena and lobby points, for tests of a revive
        // with nowhere set to respawn.
        if (withRespawnPoint) points.Add(Point(arena, EnumSpawnPointType.Respawn, RespawnPoint));
        arena.spawnPoints = points.ToArray();
        return arena;
    }

    private SpawnPointRefs Point(LevelRefs arena, EnumSpawnPointType type, Vector3 position)
    {
        var point = Engine.CreateObject(type + " Point", arena.SceneObject).AddComponent<SpawnPointRefs>();
        point.type = type;
        point.Transform.Position = position;
        return point;
    }

    private CharacterRefs Fighter(string name, bool isPlayer = false)
    {
        var fighter = Engine.CreateObject(name).AddComponent<CharacterRefs>();
        fighter.name = name;
        fighter.isPlayer = isPlayer;
        fighter.placeAtLeaderboard = -1;
        fighter.canAttackAfterSpawn = true;
        var body = Engine.CreateObject("Main Body", fighter.SceneObject);
        body.AddComponent<SphereCollider>();
        fighter.mainBody = body.AddComponent<Rigidbody>();
        // A kinematic body is not moved by gravity or contacts, so a fighter stays where code puts
        // it and dies only when the test says so.
        fighter.mainBody.IsKinematic = true;
        return fighter;
    }
}
