/*
 * Builds the hero path's settings by expanding a compact league table into a flat list of steps.
 * Create sets the scalar values, the three warm-up steps and the look for no league, then turns
 * each Leagues row into one league step, two coin steps and one league look. Percentages are
 * matched to rows by index, while gaps between coin steps come from the next row's points, so rows
 * must stay in ascending points order. GameSettings.HeroPath passes the result through a check
 * against the existing arena, skin and clothes ids.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Content.Screens;
using Knockabout.Settings;
using static Knockabout.Settings.EHeroPathLeagueType;

namespace Knockabout.Content;

/// <summary>
/// The hero path the game ships: three warm-up steps, then Bronze I to Ruby III, each league step followed by
/// two coin steps. Arenas come early, each fighter waits on the step of its own league, clothes and growing
/// coins fill the rest.
/// </summary>
public static class HeroPathTable
{
    /// <summary>The league steps in path order: league, division, points, and what each pays besides its coins.</summary>
    private static readonly (EHeroPathLeagueType League, int Division, int Points, int Coins, (EHeroPathRewardType Type, string Id)[] Extras)[] Leagues =
    [
        (Bronze, 1, 50, 100, [Arena(FrostRingArena.Id)]),
        (Bronze, 2, 150, 150, [Skin("zippy"), Arena(LavaIslandArena.Id)]),
        (Bronze, 3, 270, 200, [Cloth("gloves_red")]),
        (Silver, 1, 410, 250, [Skin("duke")]),
        (Silver, 2, 570, 300, [Skin("kumo")]),
        (Silver, 3, 750, 350, [Cloth("helm_bucket")]),
        (Gold, 1, 950, 400, [Skin("boulder")]),
        (Gold, 2, 1170, 450, [Skin("llama")]),
        (Gold, 3, 1410, 500, [Cloth("gloves_quick")]),
        (Platinum, 1, 1670, 600, [Skin("bjorn")]),
        (Platinum, 2, 1950, 650, [Cloth("helm_party")]),
        (Platinum, 3, 2250, 700, []),
        (Emerald, 1, 2570, 800, [Skin("nova")]),
        (Emerald, 2, 2910, 850, [Cloth("helm_knight")]),
        (Emerald, 3, 3270, 900, []),
        (Diamond, 1, 3650, 1000, [Skin("boo")]),
        (Diamond, 2, 4050, 1100, [Cloth("gloves_spiked")]),
        (Diamond, 3, 4470, 1200, []),
        (Ruby, 1, 4910, 1500, [Skin("goldie")]),
        (Ruby, 2, 5370, 1750, []),
        (Ruby, 3, 5850, 2500, []),
    ];

    /// <summary>The share of best players each league entry stands for, Bronze I first.</summary>
    private static readonly float[] BestPlayersPercent =
        [90, 80, 70, 62, 54, 47, 41, 35, 30, 26, 22, 18, 15, 12, 10, 8, 6, 4.5f, 3, 2, 1];

    /// <summary>Points past Ruby III to the last two coin steps.</summary>
    private const int LastLeagueSpan = 525;

    /// <summary>
    /// Each call returns a new settings object with 66 steps (3 warm-up, then 3 for each of 21
    /// league rows) and 22 league looks, the first being the one for None.
    /// </summary>
    public static HeroPathSettings Create()
    {
        var settings = new HeroPathSettings
        {
            battlesCountToFirstShowHeroPath = 2,
            playerFirstHeroPathPointsReward = 25,
            twoPlayersHeroPointsRewards = [20, 8],
            threePlayersHeroPointsRewards = [24, 14, 6],
            fourPlayersHeroPointsRewards = [27, 18, 11, 5],
            fivePlayersHeroPointsRewards = [30, 22, 16, 11, 7],
            moneySprite = BattleLoopSprites.Coin,
            // The screen: the fill starts as the white cover over the return to the lobby lifts.
            delayToSliderFill = 1.7f,
            sliderFillTime = 1.5f,
            timeScaleToSkipProgressBarAnimation = 4f,
            rewardingAnimationQueueFramesDelay = 0.3f,
            leagueStepPositionOffsetWithLeagueTwoRewards = 2 * HeroPathScreen.RewardWidth + 40,
            leagueStepPositionOffsetWithLeagueThreeRewards = 3 * HeroPathScreen.RewardWidth + 50,
            lastStepInLeagueViewAdditionalRightOffset = 60,
            returnScrollTime = 0.5f,
            rewardsRefreshTime = 3,
            screenWidthOffset = 200,
            partcilesScreenWidthOffset = 200,
            waterMarkScreenWidthOffset = 300,
            watermarkRectDivide = 300,
            waterMarkMoveSpeed = 0.05f,
            maxBestPlayerPercent = 0.5f,
            heroPathSteps =
            [
                Step("start_1", 10, None, 0, Coins(25)),
                Step("start_2", 25, None, 0, Reward(Arena(SunsetDeckArena.Id))),
                Step("start_3", 40, None, 0, Coins(50)),
            ],
            heroLeaguesSettings = [new HeroLeaguesSettings { leagueType = None, bestPlayersPercent = 100 }],
        };
        // Runs on across leagues instead of restarting, so the coin steps keep growing along the
        // whole path, from index 0 to 41.
        var coinStep = 0;
        // BestPlayersPercent is read with the same index, so a league row added without a matching
        // percentage makes this loop throw.
        for (var i = 0; i < Leagues.Length; i++)
        {
            var (league, division, points, coins, extras) = Leagues[i];
            // Gives names such as "bronze_1"; the suffixes below keep the two coin steps distinct
            // from it. The invariant lowering keeps names the same under every system culture.
            var name = league.ToString().ToLowerInvariant() + "_" + division;
            var rewards = new List<HeroPathStepReward>();
            foreach (var extra in extras) rewards.Add(Reward(extra));
            // Coins go in after the extras, so Bronze II lists its skin, its arena and then 150
            // coins, and a row with no extras still pays something.
            rewards.Add(Coins(coins));
            settings.heroPathSteps.Add(Step(name, points, league, division, [.. rewards]));
            // The last row has no successor, so its span is the constant: 5850 points lead to coin
            // steps at 6025 and 6200.
            var span = (i + 1 < Leagues.Length ? Leagues[i + 1].Points : points + LastLeagueSpan) - points;
            settings.heroPathSteps.Add(Step(name + "_a", points + RoundToFive(span / 3), None, 0, Coins(CoinStep(coinStep++))));
            // Multiplying before dividing keeps the remainder: Bronze III spans 140, giving 93 and
            // then 95, where doubling 140 / 3 would give 92 and then 90.
            settings.heroPathSteps.Add(Step(name + "_b", points + RoundToFive(span * 2 / 3), None, 0, Coins(CoinStep(coinStep++))));
            settings.heroLeaguesSettings.Add(Look(league, division, BestPlayersPercent[i]));
        }
        return settings;
    }

    /// <summary>
    /// Linear growth: index 0 pays 40 coins, 1 pays 55, and the last, 41, pays 655.
    /// </summary>
    private static int CoinStep(int index) => 40 + 15 * index;

    /// <summary>
    /// Adding 2 before the integer division rounds to the nearest multiple of five: 32 gives 30, 33
    /// gives 35. This holds for non-negative input only, as division truncates toward zero.
    /// </summary>
    private static int RoundToFive(int points) => (points + 2) / 5 * 5;

    /// <summary>
    /// Sprites depend on the league alone, so its three divisions share them and differ here only
    /// in division number and percentage.
    /// </summary>
    private static HeroLeaguesSettings Look(EHeroPathLeagueType league, int division, float bestPlayersPercent) => new()
    {
        leagueType = league,
        leagueDivision = division,
        backgroundSprite = LeagueSprites.Background(league),
        backgroundWatermarkSprite = LeagueSprites.Watermark(league),
        backgroundWatermarkColor = new Vector4(1, 1, 1, 0.14f),
        leagueIcon = LeagueSprites.Icon(league),
        smallLeagueIcon = LeagueSprites.Small(league),
        leagueIconWithoutFlag = LeagueSprites.IconWithoutFlag(league),
        leagueOpenBtnIcon = LeagueSprites.Small(league),
        bestPlayersPercent = bestPlayersPercent,
    };

    /// <summary>
    /// Warm-up and coin steps pass None and 0; only a league step carries a real league and
    /// division.
    /// </summary>
    private static HeroPathStep Step(string name, int points, EHeroPathLeagueType league, int division, params HeroPathStepReward[] rewards) => new()
    {
        stepName = name,
        pointsToUnlock = points,
        leagueType = league,
        leagueDivision = division,
        heroPathStepRewards = [.. rewards],
    };

    /// <summary>
    /// Money is built here and not through Reward, whose fallback arm would treat the type as
    /// equipment and fill equipmentID.
    /// </summary>
    private static HeroPathStepReward Coins(int coins) => new() { rewardType = EHeroPathRewardType.Money, moneyReward = coins };

    /// <summary>
    /// These three helpers only pair a type with an id for the static table; Reward turns the pair
    /// into a record when Create runs.
    /// </summary>
    private static (EHeroPathRewardType, string) Arena(string id) => (EHeroPathRewardType.Arena, id);
    private static (EHeroPathRewardType, string) Skin(string id) => (EHeroPathRewardType.Skin, id);
    private static (EHeroPathRewardType, string) Cloth(string id) => (EHeroPathRewardType.Equipment, id);

    // A fresh record each time: every settings object owns its rewards.
    private static HeroPathStepReward Reward((EHeroPathRewardType Type, string Id) extra) => extra.Type switch
    {
        EHeroPathRewardType.Arena => new() { rewardType = extra.Type, arenaID = extra.Id },
        EHeroPathRewardType.Skin => new() { rewardType = extra.Type, characterSkinID = extra.Id },
        _ => new() { rewardType = extra.Type, equipmentID = extra.Id },
    };
}
