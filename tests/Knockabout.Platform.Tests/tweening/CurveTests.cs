/*
 * Checks how animation curves evaluate between and beyond their keys, sort the keys and survive
 * JSON.
 */
using System.Text.Json;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.Tests.Tweening;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void LinearCurveFollowsTheLineAndClampsOutside(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear().Evaluate(time), 4);

    /// <summary>
    /// With flat ends the curve follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void FlatTangentsGiveASmoothStep(float time, float expected) =>
        Assert.Equal(expected, Curve.EaseInOut().Evaluate(time), 4);

    [Fact]
    public void KeysAddedOutOfOrderAreSorted()
    {
        // The key at 0.5 is given last but must land in the middle, or evaluation there would miss
        // its value of 2.
        var curve = new Curve(new CurveKey(1, 10), new CurveKey(0, 0), new CurveKey(0.5f, 2));
        Assert.Equal([0f, 0.5f, 1f], [curve.Keys[0].Time, curve.Keys[1].Time, curve.Keys[2].Time]);
        Assert.Equal(2f, curve.Evaluate(0.5f), 4);
    }

    [Fact]
    public void EmptyCurveIsZero() => Assert.Equal(0f, new Curve().Evaluate(0.3f));

    [Fact]
    public void CurveSurvivesJson()
    {
        var curve = JsonSerializer.Deserialize<Curve>(JsonSerializer.Serialize(Curve.Linear(0, 1, 2, 3)))!;
        // The line runs from value 1 at time 0 to value 3 at time 2, so halfway it is 2.
        Assert.Equal(2f, curve.Evaluate(1), 4);
    }
}
