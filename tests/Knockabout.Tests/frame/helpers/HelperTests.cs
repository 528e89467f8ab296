/*
 * Covers the small shared helpers: number formatting, weighted and plain chance, shuffling,
 * compare-and-copy, and delayed calls. The random helpers draw from the current engine's source,
 * while the delayed call tests build their own engine and host and let time run.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Helpers;

public class HelperTests
{
    /// <summary>
    /// The sign isn't counted as a digit: -999 is four characters long but gets no space.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1 000")]
    [InlineData("1234567", "1 234 567")]
    [InlineData("-1500", "-1 500")]
    [InlineData("-999", "-999")]
    [InlineData("", "")]
    public void ThousandsAreGroupedInThrees(string text, string expected) =>
        Assert.Equal(expected, MyExtension.GetThousandFormatedText(text));

    private static readonly float[] OnlyTheLastWeighed = { 0f, 0f, 5f };
    private static readonly float[] AllWeightsZero = { 0f, 0f };
    /// <summary>
    /// Also serves as the list of the wrong length for the three letters further down.
    /// </summary>
    private static readonly float[] EvenWeights = { 1f, 1f };

    [Fact]
    public void WeightedIndexNeverPicksAZeroWeight()
    {
        // A new engine is the current one: the draws below use its seeded source.
        _ = new Engine { Random = new System.Random(1) };
        for (var i = 0; i < 2000; i++) Assert.Equal(2, RandomHelper.Random(OnlyTheLastWeighed));
        // With no weights there is no index to give, so the result is -1; when all weights are
        // zero it falls back to index 0.
        Assert.Equal(-1, RandomHelper.Random(Array.Empty<float>()));
        Assert.Equal(0, RandomHelper.Random(AllWeightsZero));
        var counts = new int[2];
        for (var i = 0; i < 4000; i++) counts[RandomHelper.Random(EvenWeights)]++;
        // Even weights should give about 2000 of 4000. The margin of 200 is over six standard
        // deviations, and the seed makes the draws repeatable.
        Assert.InRange(counts[0], 1800, 2200);
    }

    /// <summary>
    /// Chances outside 0 to 1 act like the nearest edge, and 500 draws would expose a rare
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    public void ChanceAtTheEdgesIsCertain(float chance, bool expected)
    {
        for (var i = 0; i < 500; i++) Assert.Equal(expected, RandomHelper.Random(chance));
    }

    private static readonly string[] ThreeLetters = { "a", "b", "c" };

    [Fact]
    public void WeightedElementWithMismatchedListsLogsAndGivesNothing()
    {
        using var log = Log.Capture();
        Assert.Null(RandomHelper.Random(ThreeLetters, EvenWeights));
        // Single also fails if more than one error is logged.
        Assert.Contains("list.count = 3, weights.count = 2", log.Errors.Single());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(300)]
    [InlineData(1000)]
    public void ShuffleKeepsEveryEntryAtAnyLength(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, count), list.OrderBy(x => x));
        // A short list can come back in its old order by chance, two entries half the time, so a
        // changed order is demanded only from 300 entries up.
        if (count >= 300) Assert.NotEqual(Enumerable.Range(0, count), list);
    }

    private static readonly int[] OneTwoThree = { 1, 2, 3 };
    private static readonly int[] OneTwo = { 1, 2 };

    [Fact]
    public void SyncedFamilyComparesAndCopies()
    {
        int[]? target = { 3, 1, 2 };
        // 3, 1, 2 counts as equal to 1, 2, 3, so order is ignored.
        Assert.True(MyExtension.SyncedElements(OneTwoThree, ref target, makeEqual: false));
        // The result tells whether the two matched before the copy, so it is false although target
        // equals the source afterwards.
        Assert.False(MyExtension.SyncedElements(OneTwo, ref target, makeEqual: true));
        Assert.Equal(OneTwo, target);

        var state = 1;
        Assert.False(MyExtension.SyncedSimple(2, ref state, makeEqual: true));
        Assert.Equal(2, state);
        Assert.True(MyExtension.SyncedSimple(2, ref state, makeEqual: true));
    }

    /// <summary>
    /// The delay is 0.5 seconds and the host runs 0.6. At time scale 0 the call fires only if it
    /// ignores the scale.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(false, 1f, true)]
    public void DelayedCallFollowsItsClock(bool ignoreTimeScale, float timeScale, bool fired)
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var owner = engine.CreateObject("owner").AddComponent<Owner>();
        engine.Time.TimeScale = timeScale;
        var called = false;
        DelayedCallUtil.DelayedCall(owner, 0.5f, () => called = true, ignoreTimeScale);
        host.RunSeconds(0.6f);
        Assert.Equal(fired, called);
    }

    [Fact]
    public void DelayedCallDiesWithItsOwnersDeactivation()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var owner = engine.CreateObject("owner").AddComponent<Owner>();
        var called = new List<int>();
        DelayedCallUtil.DelayedCall(owner, 0.2f, () => called.Add(1));
        // Switched off before the 0.2 seconds are up, and the run goes on well past them to show
        // the call is dropped, not just late.
        owner.SceneObject.SetActive(false);
        host.RunSeconds(0.5f);
        Assert.Empty(called);
    }

    /// <summary>
    /// An empty component, there only to own the delayed calls.
    /// </summary>
    private sealed class Owner : Component { }
}
