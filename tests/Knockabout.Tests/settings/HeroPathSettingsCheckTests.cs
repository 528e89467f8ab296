/*
 * Checks that HeroPathSettingsCheck reports the right problems for a hero path. Each case takes
 * the path from HeroPathRig, damages it in one way through Break, and compares the complete list
 * of problems, joined by '|', with the expected text. An additional, missing or reordered problem
 * therefore fails the case.
 */
using System;
using Knockabout.Settings;
using Knockabout.Tests.Progression;

namespace Knockabout.Tests.Settings;

public class HeroPathSettingsCheckTests
{
    /// <summary>
    /// These three lists are the ids the check accepts; 'moon', 'ghost' and 'crown' are reported
    /// because they are absent here.
    /// </summary>
    private static readonly string[] Arenas = ["arena_one"];
    private static readonly string[] Skins = ["zippy"];
    private static readonly string[] Clothes = ["helm_bucket"];

    public static TheoryData<string, string> Faults() => new()
    {
        { "sound", "" },
        { "twice", "step name 'middle' is used more than once" },
        { "falling", "step 'middle' needs 20 points, fewer than the 30 of the step before it" },
        { "first league", "the first step 'start' opens a league" },
        { "no look", "step 'silver' opens Silver 1, which has no league entry" },
        { "unknown ids", "step 'bronze' rewards the unknown arena 'moon'|step 'bronze' rewards the unknown fighter 'ghost'|step 'bronze' rewards the unknown cloth 'crown'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheStartUpCheckNamesEachFaultOfThePath(string fault, string problems)
    {
        var path = HeroPathRig.Path();
        Break(path, fault);
        Assert.Equal(problems, string.Join("|", HeroPathSettingsCheck.Problems(path, Arenas, Skins, Clothes)));
    }

    private static void Break(HeroPathSettings path, string fault)
    {
        var steps = path.heroPathSteps;
        switch (fault)
        {
            // The fourth step takes the third one's name and gives up its league, and the repeated
            // name must then be the only problem.
            case "twice": steps[3].stepName = "middle"; steps[3].leagueType = EHeroPathLeagueType.None; break;
            // The step before needs 30 points, so 20 makes the path fall.
            case "falling": steps[2].pointsToUnlock = 20; break;
            case "first league": steps[0].leagueType = EHeroPathLeagueType.Bronze; steps[0].leagueDivision = 1; break;
            case "no look": path.heroLeaguesSettings.RemoveAt(3); break;
            case "unknown ids":
                // One reward with three bad ids must give three problems, in the order arena,
                // fighter, cloth.
                steps[1].heroPathStepRewards.Add(new() { arenaID = "moon", characterSkinID = "ghost", equipmentID = "crown" });
                break;
            case "sound": break;
            // A misspelt fault stops the case here instead of testing an undamaged path.
            default: throw new ArgumentException(fault);
        }
    }
}
