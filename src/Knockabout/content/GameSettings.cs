using System.Linq;
using System.Numerics;
using Knockabout.Content.Screens;
using Knockabout.Levels;
using Knockabout.Platform.UI;
using Knockabout.Content.Arenas;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>The authored settings of the game, filled with the values the game ships with.</summary>
public static class GameSettings
{
    public static LevelsSettings Levels() => new()
    {
        levels = ArenaList.All(),
        confetti = Confetti.Template,
        beachBallPrefab = ArenaObjectTemplates.BeachBall,
        soccerBallPrefab = ArenaObjectTemplates.SoccerBall,
        fallGuysBallPrefab = ArenaObjectTemplates.FallGuysBall,
        collisionWithPropsVFXPrefab = ArenaObjectTemplates.PropsPuff,
        waterSplashPrefab = ArenaObjectTemplates.WaterSplash,
        tileBonusSettings = new() { explosionPrefab = BonusTileEffects.Explosion, buffPrefab = BonusTileEffects.Flash },
    };

    public static ShopSettings Shop() => new()
    {
        alwaysOwnedCharacterIds = [FighterSkins.FirstSkinId],
        clothesUnlockOrder = [.. FighterClothes.UnlockOrder],
    };

    public static CharactersSettings Characters() => CharactersSettingsCheck.Checked(new()
    {
        superAttackGlowPrefab = Fighters.SuperAttackEffects.Glow,
        superAttackTrailPrefab = Fighters.SuperAttackEffects.Trail,
        hitPlayerEffectPrefab = Fighters.BattleEffectTemplates.PlayerHurt,
        hitEnemyByPlayerEffectPrefab = Fighters.BattleEffectTemplates.PlayerHit,
        hitEnemyByEnemyEffectPrefab = Fighters.BattleEffectTemplates.EnemyHit,
        superAttackHitPrefab = Fighters.BattleEffectTemplates.SuperAttackHit,
        bloodEffectPrefab = Fighters.BattleEffectTemplates.Blood,
        superPunchEffectPrefab = Fighters.BattleEffectTemplates.SuperPunchGlow,
        fatalityEffectPrefab = Fighters.BattleEffectTemplates.FatalityGlow,
        attackClipsSettings = SettingsFile.LoadText("attack_clips", Knockabout.Fighters.ChangeAttackAnimationsAtRuntimeLogic.MaxTextLength),
    });

    /// <summary>The game steps its physics on Jitter2's workers: 12 fighters step in about two thirds of the time, 48 in about half.</summary>
    public static PhysicsSettings Physics() => new() { multiThreaded = true };

    /// <summary>The shipped hero path, checked against the arenas, fighters and clothes the game has.</summary>
    public static HeroPathSettings HeroPath() => HeroPathSettingsCheck.Checked(HeroPathTable.Create(),
        ArenaList.All().Select(a => a.id).ToHashSet(),
        FighterSkins.CreateShopSkins().Select(s => s.id).ToHashSet(),
        FighterClothes.Create().Select(c => c.id).ToHashSet());

    /// <summary>
    /// The lobby's seven-day reward: coins on days 1 to 6, a fighter on day 7 (500 coins once all three are
    /// owned), from the second battle on.
    /// </summary>
    public static DailyRewardSettings DailyReward()
    {
        var settings = new DailyRewardSettings
        {
            battlesCountToEnableDailyReward = 2,
            daySevenMoneyReward = 500,
            possibleCharactersForDailyReward = ["kumo", "llama", "bjorn"],
            baseFrameCurrentDayStateSprite = DailyRewardPopup.StateToday,
            baseFrameRecivedDayStateSprite = DailyRewardPopup.StateTaken,
            baseFrameDefaultStateSprite = DailyRewardPopup.Frame,
            sevenDayFrameCurrentDayStateSprite = DailyRewardPopup.LastStateToday,
            sevenDayFrameRecivedDayStateSprite = DailyRewardPopup.LastStateTaken,
            sevenDayFrameDefaultStateSprite = DailyRewardPopup.LastFrame,
            activeADBtnSprite = DailyRewardPopup.ButtonActive,
            disabledADBtnSprite = DailyRewardPopup.ButtonDisabled,
            baseDayTextColor = UIColor.Rgb(214, 224, 255),
            currentDayTextColor = UIColor.Rgb(255, 213, 79),
        };
        int[] coins = [50, 75, 100, 150, 200, 250];
        for (var i = 0; i < coins.Length; i++)
            settings.dailyRewardDatas.Add(new DailyRewardData { dayNumber = $"Day {i + 1}", rewardType = EDailyRewardType.Money, moneyReward = coins[i] });
        settings.dailyRewardDatas.Add(new DailyRewardData { dayNumber = "Day 7", rewardType = EDailyRewardType.Skin, character = "kumo" });
        return settings;
    }

    /// <summary>
    /// The seasonal events: the event content/settings/events.json names (none as shipped), the Halloween helms, a
    /// green-violet fog and a dim violet light under a night sky.
    /// </summary>
    public static EventsSettings Events() => new()
    {
        currentEvent = SettingsFile.Load<EventsFileSettings>(EventsFileSettings.FileName).Named(),
        pumpkinHead = FighterClothes.PumpkinHead(),
        witchHelm = FighterClothes.WitchHat(),
        halloweenColorChanging = true,
        halloweenAmbientColor = Knockabout.Platform.Render.Material.Hex("#4a3a70"),
        halloweenFogColor = Knockabout.Platform.Render.Material.Hex("#5a6f66"),
        halloweenSkyboxMaterial = ArenaKit.Sky(Knockabout.Platform.Render.Material.Hex("#5a7a5a"),
            Knockabout.Platform.Render.Material.Hex("#3b2a5c"), Knockabout.Platform.Render.Material.Hex("#120a22")),
        fogRange = new Vector2(4f, 34f),
    };

    /// <summary>Breakable objects: fragments wait 2.5 s, then shrink away in about a second.</summary>
    public static TasksSettings Tasks() => TasksTable.Create();

    public static DestructionSettings Destruction() => new();

    public static ApplicationIconSettings ApplicationIcon() => new();

    /// <summary>
    /// Frost Ring's ice: 6 s after the start the floe drops a piece every 0.9 to 1.6 s, the three farthest from
    /// the middle first, down to an island of about 3.5 m round a centre drawn within 2.5 m of the middle.
    /// </summary>
    public static void FrostRingIce(LevelIcePlatformRefs ice)
    {
        ice.delayToStartFallingParts = 6f;
        ice.delayBetweenFallingParts = new Vector2(0.9f, 1.6f);
        ice.shatteredIceTorgueForceRange = new Vector2(2f, 5f);
        ice.safeRadius = 3.5f;
        ice.delayToWakeUpPlatformShatteredPart = 3f;
        ice.pikesShatteredPartSphereCastRadius = 0.2f;
        ice.pikesShatteredPartSphereCastInitialDistance = 2.5f;
        ice.centerPointRadius = 2.5f;
        ice.firstPartsToFallCount = 3;
        ice.delayToFallShatteredPart = 1.2f;
        ice.shatterPartYShakeOffset = 0.08f;
        ice.shatterPartShakeTime = 0.07f;
        ice.shatteredPartsRaycastLayer = 1 << FighterLayers.HeldIce | 1 << FighterLayers.Ground;
        ice.rimRadius = 9.5f;
    }

    /// <summary>Turntables: about 60 % of the platforms turn at 20 to 60 degrees a second for 5 to 9 s, with pauses of 2 to 5 s.</summary>
    public static void Turntables(Knockabout.Fighters.LevelCirclePlatformsRefs platforms)
    {
        platforms.percentOfActivePlatforms = 0.6f;
        platforms.platformsRotationSpeedRange = new Vector2(20f, 60f);
        platforms.platformActivateTimerRange = new Vector2(2f, 5f);
        platforms.platformRotationTimeRange = new Vector2(5f, 9f);
    }
}
