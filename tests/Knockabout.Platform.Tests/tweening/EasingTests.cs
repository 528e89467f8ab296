/*
 * Checks Easing.Evaluate over progress 0 to 1: each defined Ease value must hit both end points,
 * chosen curves are pinned at halfway, and enum names must parse.
 */
using System;
using System.Linq;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 4);
    }

    /// <summary>
    /// InQuad gives 0.5 * 0.5 = 0.25 and OutQuad mirrors it as 1 - 0.25 = 0.75, so swapping the two
    /// shows up here.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void HalfwayValues(Ease ease, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    [Theory]
    [InlineData("OutBack", Ease.OutBack)]
    [InlineData("InOutSine", Ease.InOutSine)]
    public void EasesAreNamedForSettings(string name, Ease expected) => Assert.Equal(expected, Enum.Parse<Ease>(name));

    /// <summary>
    /// Samples 0.1 to 0.9; a single value above 1 is enough.
    /// </summary>
    [Fact]
    public void BackOvershootsOnTheWayOut() =>
        Assert.Contains(Enumerable.Range(1, 9), i => Easing.Evaluate(Ease.OutBack, i / 10f) > 1);
}
