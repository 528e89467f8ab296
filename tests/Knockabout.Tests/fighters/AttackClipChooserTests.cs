/*
 * Checks how AttackClipChooser picks a clip among those usable at a step. The
 * CharacterAttackAnimationInfo passed in is shared between calls, which is how the chooser can
 * avoid playing one clip over and over.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class AttackClipChooserTests
{
    /// <summary>
    /// With no steps given, the clip is usable at none.
    /// </summary>
    private static AttackClipSettings Clip(string name, params int[] steps)
    {
        var clip = new AttackClipSettings { clip = name };
        foreach (var step in steps) clip.UsableAtStep(step);
        return clip;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void NoClipPlaysThreeTimesInARowWhileAnotherIsAllowed(int clipCount)
    {
        var clips = Enumerable.Range(0, clipCount).Select(i => Clip("c" + i, 0)).ToArray();
        var info = new CharacterAttackAnimationInfo();
        // ToList makes the 300 choices once and in order. Left lazy, the query would choose anew
        // each time it is read.
        var played = Enumerable.Range(0, 300).Select(_ => AttackClipChooser.Choose(clips, 0, 0, info)!.clip).ToList();
        for (var i = 2; i < played.Count; i++)
            Assert.False(played[i] == played[i - 1] && played[i] == played[i - 2], $"three in a row at {i}");
    }

    [Fact]
    public void ASingleAllowedClipRepeatsAndANoneAllowedFallsBackToTheFirst()
    {
        var clips = new[] { Clip("jab", 1), Clip("cross", 2) };
        var info = new CharacterAttackAnimationInfo();
        // Only "cross" is usable at step 2, so the rule against repeats has to give way.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal("cross", AttackClipChooser.Choose(clips, 2, 0, info)!.clip));
        using var log = Knockabout.Platform.Core.Log.Capture();
        // Neither clip is usable at step 0, so the first in the array is returned and the failure
        // is logged.
        Assert.Equal("jab", AttackClipChooser.Choose(clips, 0, 0, info)!.clip);
        Assert.Contains(log.Entries, e => e.Text.StartsWith("Cannot get attack animation for level : 0 | attackId : 0"));
    }
}
