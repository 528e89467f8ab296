/*
 * Plays Sequence timelines through a TweenRunner in fixed steps of 0.1 seconds and checks what the
 * tweens wrote. To builds linear tweens on the shared value field, so expected numbers follow from
 * elapsed time alone.
 */
using System.Collections.Generic;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.Tests.Tweening;

public class SequenceTests
{
    private const float Step = 0.1f;
    private readonly TweenRunner runner = new();
    private float value;

    /// <summary>
    /// The timeline climbs to 10 by 1 s, holds until 1.5 s and reaches 20 at 2.5 s. The 15 at 2 s
    /// needs the second tween to start from 10, so the start value is not fixed when the tween is
    /// built.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.0f, 10f)]
    [InlineData(1.25f, 10f)]
    [InlineData(2.0f, 15f)]
    [InlineData(2.5f, 20f)]
    [InlineData(9.0f, 20f)]
    public void AppendedTweensPlayOneAfterAnother(float seconds, float expected)
    {
        runner.Add(new Sequence().Append(To(10, 1)).AppendInterval(0.5f).Append(To(20, 1)));
        Run(seconds);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void JoinedTweensRunTogether()
    {
        var other = 0f;
        var joined = new Tweener<float>(() => other, v => other = v, 4, 2, TweenLerp.Scalar).SetEase(Ease.Linear);
        runner.Add(new Sequence().Append(To(10, 1)).Join(joined));
        Run(1);
        Assert.Equal(10f, value, 3);
        Assert.Equal(2f, other, 3);
    }

    [Fact]
    public void CallbacksFireAtTheirTimeInEveryRound()
    {
        var log = new List<string>();
        var sequence = new Sequence()
            .AppendCallback(() => log.Add("begin")).Append(To(10, 1)).AppendCallback(() => log.Add("end"))
            .SetLoops(2);
        runner.Add(sequence.OnComplete(() => log.Add("complete")));
        Run(3);
        Assert.Equal(["begin", "end", "begin", "end", "complete"], log);
    }

    /// <summary>
    /// The forward round lasts 2 s. At 2.5 s the way back is at timeline position 1.5, giving 15;
    /// at 3.5 s it is at 0.5, giving 5.
    /// </summary>
    [Fact]
    public void BackAndForthLoopsReplayTheTimelineBackwards()
    {
        runner.Add(new Sequence().Append(To(10, 1)).Append(To(20, 1)).SetLoops(-1, LoopType.Yoyo));
        Run(2.5f);
        Assert.Equal(15f, value, 3);
        Run(1);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void ASequenceOnRealTimeRunsWhileTimeIsStopped()
    {
        runner.Add(new Sequence().AppendInterval(0.5f).Append(To(10, 1)).SetUnscaled());
        // Ten real steps make 1 s; the interval uses half, leaving the tween halfway.
        for (int i = 0; i < 10; i++) runner.Update(0, Step);
        Assert.Equal(5f, value, 3);
    }

    private Tweener<float> To(float to, float duration) =>
        new Tweener<float>(() => value, v => value = v, to, duration, TweenLerp.Scalar).SetEase(Ease.Linear);

    /// <summary>
    /// Rounds so that a quotient just under a whole number does not lose a step.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)System.MathF.Round(seconds / Step); i++) runner.Update(Step, Step);
    }
}
