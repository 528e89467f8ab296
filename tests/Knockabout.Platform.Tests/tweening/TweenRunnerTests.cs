/*
 * Drives a TweenRunner by hand and checks how it delays, loops, pauses, kills and completes
 * tweens. Most tests add a tween from Linear, which moves the value field to 10 in one second, and
 * then call Run, so the expected value is ten times the seconds played. xUnit creates the class
 * anew for each test, so the runner and the value start fresh.
 */
using System;
using System.Collections.Generic;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.Tests.Tweening;

public class TweenRunnerTests
{
    private const float Step = 0.1f;
    private readonly TweenRunner runner = new();
    private float value;

    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.0f, 0f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2.0f, 10f)]
    [InlineData(3.0f, 10f)]
    public void DelayHoldsTheStartValue(float seconds, float expected)
    {
        runner.Add(Linear(10, 1).SetDelay(1));
        Run(seconds);
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// A Yoyo round with an odd index runs backwards: 1.8 s is 0.8 into the way back, giving 2, and
    /// 2.2 s is 0.2 into the third round, giving 2 again. Three rounds end on a forward one, so
    /// both loop types rest at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.8f, 2f)]
    [InlineData(LoopType.Yoyo, 2.2f, 2f)]
    [InlineData(LoopType.Yoyo, 3.0f, 10f)]
    [InlineData(LoopType.Restart, 9.0f, 10f)]
    [InlineData(LoopType.Yoyo, 9.0f, 10f)]
    public void ThreeLoopsRestartOrComeBack(LoopType type, float seconds, float expected)
    {
        runner.Add(Linear(10, 1).SetLoops(3, type));
        Run(seconds);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        var tween = runner.Add(Linear(10, 1).SetLoops(-1, LoopType.Yoyo));
        // Ten whole rounds pass and the eleventh runs forward for 0.3 s, giving 3. The check is
        // looser here because 103 float steps add up their rounding.
        Run(10.3f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(3f, value, 2);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void OnlyUnscaledTweensRunWhileTimeIsStopped(bool unscaled, float expected)
    {
        runner.Add(Linear(10, 1).SetUnscaled(unscaled));
        // The first argument is the scaled time step and the second the real one, so only real
        // time passes here.
        for (int i = 0; i < 5; i++) runner.Update(0, Step);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void TimeScaleMayChangeWhileRunning()
    {
        var tween = runner.Add(Linear(10, 1));
        Run(0.2f);
        tween.TimeScale = 3;
        Run(0.2f);
        // 0.2 s at normal speed plus 0.2 s at triple speed makes 0.8 s of progress.
        Assert.Equal(8f, value, 3);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTarget()
    {
        var other = 0f;
        runner.Add(Linear(10, 1).SetTarget("mine"));
        runner.Add(new Tweener<float>(() => other, v => other = v, 10, 1, TweenLerp.Scalar)
            .SetEase(Ease.Linear).SetTarget("theirs"));
        Run(0.5f);
        // Kill returns how many tweens it stopped. The value then stays at 5 while the other tween
        // goes on to 8.
        Assert.Equal(1, runner.Kill("mine"));
        Run(0.3f);
        Assert.Equal(5f, value, 3);
        Assert.Equal(8f, other, 3);
        Assert.False(runner.IsTweening("mine"));
        Assert.True(runner.IsTweening("theirs"));
    }

    /// <summary>
    /// Completing through Kill must write the end value and fire OnComplete once, although only 0.2
    /// s have played.
    /// </summary>
    [Fact]
    public void KillWithCompleteJumpsToTheEnd()
    {
        var completed = 0;
        var tween = runner.Add(Linear(10, 1).SetTarget(this).OnComplete(() => completed++));
        Run(0.2f);
        runner.Kill(this, complete: true);
        Assert.Equal(10f, value, 3);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ABoundTweenDiesWithItsOwner()
    {
        var alive = true;
        var killed = false;
        // The link is asked again while the tween runs. The value stays at 3 after it turns false,
        // so the runner must drop the tween without writing another step.
        runner.Add(Linear(10, 1).SetLink(() => alive).OnKill(() => killed = true));
        Run(0.3f);
        alive = false;
        Run(0.3f);
        Assert.True(killed);
        Assert.Equal(3f, value, 3);
        Assert.Equal(0, runner.Count);
    }

    /// <summary>
    /// Steps end at 0.1, 0.2 and 0.3 s, so a 0.25 s tween gets three updates, the last of which
    /// also completes it. The remaining steps of the second must log nothing.
    /// </summary>
    [Fact]
    public void CallbacksFireInOrderAndCompleteOnce()
    {
        var log = new List<string>();
        var tween = runner.Add(Linear(10, 0.25f)
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete")));
        tween.OnUpdate(() => log.Add("update"));
        Run(1);
        Assert.Equal(["start", "update", "update", "update", "complete"], log);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// 7 is halfway from 10 to the current 4. The 0 passed to Linear plays no part, or the result
    /// would be 5.
    /// </summary>
    [Fact]
    public void FromPlaysTowardsTheCurrentValue()
    {
        value = 4;
        runner.Add(Linear(0, 1).From(10));
        Run(0.5f);
        Assert.Equal(7f, value, 3);
    }

    [Fact]
    public void PausedTweensHoldTheirValue()
    {
        var tween = runner.Add(Linear(10, 1));
        Run(0.3f);
        tween.Pause();
        Run(0.5f);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Run(0.2f);
        // The half second spent paused does not count: 0.3 s before and 0.2 s after make 5.
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsSeconds()
    {
        var calls = 0;
        runner.Add(new DelayedCall(0.5f, () => calls++));
        Run(0.4f);
        Assert.Equal(0, calls);
        Run(1);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The call fires in the first of six steps and the value ends at 5, so a tween added during an
    /// update first advances in the next one.
    /// </summary>
    [Fact]
    public void ACallbackMayStartANewTween()
    {
        runner.Add(new DelayedCall(0.1f, () => runner.Add(Linear(10, 1))));
        Run(0.6f);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void ZeroDurationJumpsToTheEnd()
    {
        runner.Add(Linear(10, 0));
        Run(Step);
        Assert.Equal(10f, value);
        // A finished tween leaves the runner in the same update.
        Assert.Equal(0, runner.Count);
    }

    private Tweener<float> Linear(float to, float duration) =>
        new Tweener<float>(() => value, v => value = v, to, duration, TweenLerp.Scalar).SetEase(Ease.Linear);

    /// <summary>
    /// Passes the same step as scaled and real time, as if the game ran at normal speed.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) runner.Update(Step, Step);
    }
}
