using System;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Tests.Frame.Device;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Services.Analytics;

/// <summary>
/// A new player's first session, played headless on a fresh save with a seeded random source, a fixed clock,
/// a fixed frame step and the scripted newcomer at the keys in each fight: the first fight, a battle won, a
/// battle lost after a revive watched, the three shops with a fighter bought with coins, the tasks panel with a
/// task collected, and the daily arena's free run. Every outcome is forced at a fixed frame, so the run sends
/// the same events on every machine.
/// </summary>
internal sealed class EventRoad : IDisposable
{
    public const int Seed = 20261229;
    public const float FrameDelta = 1f / 50f;
    public static readonly DateTimeOffset Start = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The daily card's arena, the third of the list.</summary>
    public const string DailyArena = "frost_ring";

    /// <summary>Game seconds a battle runs before its outcome is forced.</summary>
    public const float FightSeconds = 4f;

    public readonly TestGame Game;
    public readonly FakeDevice Device = new() { ForcedReachability = true };
    private BattleLoopDriver _loop = null!;

    public EventRoad()
    {
        Game = new TestGame(FrameDelta, device: Device);
        // The remote values name the daily arena, so no random draw decides it.
        System.IO.File.WriteAllText(System.IO.Path.Combine(Game.DataFolder, "remote_config.json"), $$"""
            { "daily_arena_settings": { "forced_arena_id": "{{DailyArena}}", "first_chance_arenas_id": "", "second_chance_arenas_id": "",
              "first_arenas_chance": 0.5, "refresh_time": 24 } }
            """);
        Game.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        Game.Engine.Random = new Random(Seed);
        Game.Engine.Clock = new ManualClock(Start);
        var mediation = LocalAdMediation.Of(Game.Engine);
        mediation.Script = AdScript.Interactive;
        mediation.AdSeconds = 1f;
    }

    /// <summary>The whole road; each step leaves the game where the next one starts.</summary>
    public void Play()
    {
        Action[] steps = [FirstFight, WonBattle, LostBattleAfterARevive, Shops, Tasks, FreeDailyRun];
        for (var step = 0; step < steps.Length; step++)
        {
            // Each step draws from its own seed, so a new draw in one part of the game (an effect, an AI choice)
            // moves only the values of the step it happens in.
            Game.Engine.Random = new Random(Seed + step);
            steps[step]();
        }
    }

    /// <summary>The events file with everything buffered written out.</summary>
    public string[] Lines()
    {
        LocalAnalytics.Of(Game.Engine).Flush();
        var path = System.IO.Path.Combine(Game.DataFolder, LocalAnalytics.FileName);
        return System.IO.File.Exists(path) ? System.IO.File.ReadAllLines(path) : [];
    }

    private LevelsFeature Levels => _loop.Levels;
    private CharactersFeature Characters => _loop.Characters;
    private ShopFeature Shop => _loop.Shop;

    private void FirstFight()
    {
        Game.Boot();
        _loop = new BattleLoopDriver(Game);
        Expect(Levels.state == EnumLevelState.Running, "the first start goes into the first fight");
        // The remote values arrive on a worker thread; the daily arena is drawn from them, so the road waits for them
        // here, long before the lobby that draws it.
        var config = Game.Find<Knockabout.Frame.Device.ConfigFeature>();
        Expect(Game.Host.RunUntil(() => config.isLoadedConfig, 1000), "the remote values are in");
        Game.Host.RunSeconds(0.5f);
        var tutorial = Game.Find<TutorialFeature>();
        Game.Tap(tutorial.controlsHintView!.tapCatcher!.GetComponent<RectTransform>()!);
        Fight();
        KillOpponents();
        TakeTheReward();
    }

    private void WonBattle()
    {
        TakeDailyRewardIfOffered();
        _loop.StartBattle(0);
        Fight();
        KillOpponents();
        TakeTheReward();
    }

    private void LostBattleAfterARevive()
    {
        _loop.StartBattle(1);
        var ads = Game.Find<AdsFeature>();
        Expect(Game.Host.RunUntil(() => ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive), 600), "a revive ad is ready");
        Fight();
        KillPlayer();
        var revive = Game.Find<ReviveLogic>();
        Expect(Game.Host.RunUntil(() => revive.IsOfferOpen, 300), "the revive offer opens");
        Game.Host.RunSeconds(0.5f);
        _loop.Tap(Characters.SceneRefs.reviveView!.reviveBtn!);
        Expect(Game.Host.RunUntil(() => Characters.PlayerRevived && Characters.player!.state != EnumCharacterState.Dead, 600), "the player comes back");
        Fight();
        KillPlayer();
        TakeTheReward();
    }

    private void Shops()
    {
        _loop.WaitForLobbyToSettle();
        var menu = Levels.SceneRefs.bottomLobbyMenuView!;
        _loop.Tap(menu.openClothesShopBtn!);
        Game.Host.RunSeconds(0.5f);
        Back();
        _loop.Tap(Shop.SceneRefs.moneyView!.btn!);
        Game.Host.RunSeconds(0.5f);
        var offer = Shop.SceneRefs.iapsView!.moneyForAdsOffer.getBtn!;
        while (Shop.money < CostOfCheapestFighter())
        {
            Expect(Game.Host.RunUntil(() => offer.IsInteractable && offer.SceneObject.ActiveInHierarchy, 600), "the coin offer is ready");
            var before = Shop.money;
            _loop.Tap(offer);
            Expect(Game.Host.RunUntil(() => Shop.money > before, 600), "the watched ad pays coins");
            Game.Host.RunSeconds(0.5f);
        }
        Back();
        _loop.Tap(menu.openSkinShopBtn!);
        Game.Host.RunSeconds(0.5f);
        var view = Shop.SceneRefs.shopWithCharactersView!;
        _loop.Tap(view.nextBtn!);
        _loop.Tap(view.buyBtn!);
        Game.Host.RunSeconds(0.5f);
        if (Shop.openedShopPart != EnumShopPart.None) Back();
    }

    private void Tasks()
    {
        _loop.WaitForLobbyToSettle();
        var tasks = Game.Find<TasksFeature>();
        _loop.Tap(tasks.openTasksBtnView!.btn!);
        Expect(Game.Host.RunUntil(() => tasks.IsViewActive, 120), "the tasks panel opens");
        Game.Host.RunSeconds(0.5f);
        var card = tasks.tasksView!.tasksViews.First(c => !c.isPortrait && c.data is { collected: false } d && d.progress >= d.maxProgress);
        _loop.Tap(card.collectRewardBtn!);
        Game.Host.RunSeconds(0.5f);
        Back();
        Expect(!tasks.IsViewActive, "the tasks panel closes");
    }

    private void FreeDailyRun()
    {
        _loop.WaitForLobbyToSettle();
        var card = Game.Find<DailyLevelViewLogic>().refs!.dailyLevelPreview!;
        Expect(Game.Host.RunUntil(() => card.SceneObject.ActiveInHierarchy && card.playBtn!.IsInteractable, 600), "the daily card shows");
        _loop.ScrollTo(0);
        _loop.Tap(card.playBtn!);
        Expect(Game.Host.RunUntil(() => Levels.state == EnumLevelState.Running, 300), "the daily battle starts");
        Fight();
        KillOpponents();
        TakeTheReward();
    }

    /// <summary>The scripted newcomer at the keyboard for <see cref="FightSeconds"/> of game time, then hands off.</summary>
    private void Fight()
    {
        var player = new Knockabout.Tests.Fighters.ScriptedPlayer(Game.Input, Characters, Levels);
        var frames = (int)MathF.Round(FightSeconds / FrameDelta);
        for (var frame = 0; frame < frames; frame++)
        {
            player.Step();
            Game.Host.Step();
        }
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D, Key.Space }) Game.Input.Release(key);
        Game.Host.Step();
    }

    private int CostOfCheapestFighter() =>
        Characters.settings.characters.Where(c => !Shop.IsCharacterOwned(c.id) && c.cost > 0).Min(c => c.cost);

    private void KillOpponents()
    {
        foreach (var fighter in Characters.allCharacters)
            if (fighter != Characters.player) Characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
    }

    private void KillPlayer() =>
        Characters.SetCharacterState(Characters.player!, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);

    /// <summary>Waits for the level-complete screen, takes the plain reward and waits for the lobby.</summary>
    private void TakeTheReward()
    {
        Expect(Game.Host.RunUntil(() => Levels.state == EnumLevelState.LevelComplete, 300), "the battle ends");
        Expect(Game.Host.RunUntil(() => _loop.Buttons.view!.State == ViewState.Visible, 300), "the level-complete buttons show");
        Game.Host.RunSeconds(0.5f);
        _loop.Tap(_loop.Buttons.moneyBtn!);
        _loop.WaitForLobbyToSettle();
        CloseHeroPath();
        TakeDailyRewardIfOffered();
    }

    private void TakeDailyRewardIfOffered()
    {
        var daily = Game.Find<DailyRewardFeature>();
        Game.Host.RunSeconds(0.5f);
        if (!daily.IsViewShown) return;
        Game.Host.RunSeconds(0.5f);
        _loop.Tap(daily.dailyRewardView!.takeRewardBtn!);
        Expect(Game.Host.RunUntil(() => !daily.IsViewShown, 300), "the daily reward popup closes");
        Game.Host.RunSeconds(0.5f);
    }

    /// <summary>The hero path screen opens over the lobby after a battle once the path is unlocked: its close button shuts it.</summary>
    private void CloseHeroPath()
    {
        var heroPath = Game.Find<HeroPathFeature>();
        if (!heroPath.IsHeroPathViewActive) return;
        var close = heroPath.heroPathView!.closeBtn!;
        Expect(Game.Host.RunUntil(() => close.IsInteractable, 600), "the hero path screen can be closed");
        _loop.Tap(close);
        Expect(!heroPath.IsHeroPathViewActive, "the hero path screen closes");
        Game.Host.RunSeconds(1f);
    }

    private void Back()
    {
        Game.Input.Press(Key.Escape);
        Game.Host.Step();
        Game.Host.RunSeconds(0.5f);
    }

    private static void Expect(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("The road stopped: " + what);
    }

    public void Dispose() => Game.Dispose();
}
