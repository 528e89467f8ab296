/*
 * Checks how pauses, the debug slow-down and a slow motion combine into the engine's one time
 * scale and physics step. Each test builds its own Rig, makes requests on the component, and reads
 * Scale and Step back from the engine's clock, so it sees what the game would run at. Tests about
 * duration step the headless host in frames of 0.02 s, which count as real time whatever the scale
 * is. Checks made without a step in between require the request to act at once.
 */
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Helpers;

/// <summary>The clock hub: which request wins the time scale, and a slow motion's hold, fade and physics step on real time.</summary>
public class TimeScaleFeatureTests
{
    private const float Frame = 0.02f;

    private sealed class Rig
    {
        public readonly Engine Engine = new();
        public readonly HeadlessHost Host;
        public readonly TimeScaleFeature Time;

        /// <summary>
        /// The component is added while the build scope is open. The step after the scope closes
        /// gives it one frame before a test makes its first request.
        /// </summary>
        public Rig()
        {
            Host = new HeadlessHost(Engine, Frame);
            using (Engine.BeginBuild()) Time = Engine.CreateObject("Clock").AddComponent<TimeScaleFeature>();
            Host.Step();
        }

        public float Scale => Engine.Time.TimeScale;
        public float Step => Engine.Time.FixedDeltaTime;
    }

    /// <summary>Pauses held (a list of names), a slow motion's scale (1 = none) and the debug slow-down.</summary>
    [Theory]
    [InlineData("", 1f, false, 1f)]
    [InlineData("", 0.3f, false, 0.3f)]
    [InlineData("", 1f, true, 0.1f)]
    [InlineData("", 0.3f, true, 0.1f)]
    [InlineData("DebugPanel", 0.3f, false, 0f)]
    [InlineData("DebugPanel", 1f, true, 0f)]
    [InlineData("ReviveOffer", 1f, false, 0f)]
    [InlineData("RewardedAd", 1f, true, 0f)]
    [InlineData("ReviveOffer,RewardedAd,DebugPanel", 1f, false, 0f)]
    public void APauseWinsOverTheDebugSlowDownWhichWinsOverASlowMotion(string pauses, float slowMotion, bool debugSlow, float scale)
    {
        var rig = new Rig();
        if (slowMotion < 1f) rig.Time.StartSlowMotion(slowMotion, 100f, 1f, 0.02f);
        // Zero stands for no debug slow-down: the first row passes it and still expects a scale of
        // 1.
        rig.Time.SetDebugSlowDown(debugSlow ? 0.1f : 0f);
        foreach (var name in pauses.Split(',', System.StringSplitOptions.RemoveEmptyEntries))
            rig.Time.Hold(System.Enum.Parse<ETimePause>(name));

        // The strongest request sets the scale alone, nothing is multiplied: a slow motion of 0.3
        // under a slow-down of 0.1 gives 0.1, not 0.03.
        Assert.Equal(scale, rig.Scale, 4);
    }

    [Theory]
    [InlineData(ETimePause.ReviveOffer)]
    [InlineData(ETimePause.RewardedAd)]
    public void TheReviveOfferAndAnAdEndASlowMotionAndComeBackAtFullSpeedAndTheNormalStep(ETimePause pause)
    {
        var rig = new Rig();
        rig.Time.StartSlowMotion(0.2f, 1f, 1f, 0.04f);
        // 1.5 s is past the 1 s hold and halfway through the fade, so the pause arrives while
        // scale and step are both still altered.
        rig.Host.RunSeconds(1.5f);

        rig.Time.Hold(pause);
        Assert.False(rig.Time.IsSlowMotion);
        Assert.Equal(TimeScaleFeature.NormalFixedStep, rig.Step);
        // 150 frames are 3 s, well past the 0.5 s of fade that was left, so a slow motion still
        // running underneath would disturb the zero.
        for (var i = 0; i < 150; i++)
        {
            rig.Host.Step();
            Assert.Equal(0f, rig.Scale);
        }

        rig.Time.Release(pause);
        Assert.Equal(1f, rig.Scale);
        Assert.Equal(TimeScaleFeature.NormalFixedStep, rig.Step);
    }

    [Fact]
    public void APauseHeldTwiceIsLetGoOnceAndAnotherPauseKeepsTheGameStill()
    {
        var rig = new Rig();
        rig.Time.Hold(ETimePause.ReviveOffer);
        rig.Time.Hold(ETimePause.ReviveOffer);
        rig.Time.Hold(ETimePause.RewardedAd);
        rig.Time.Release(ETimePause.RewardedAd);
        // The second release finds nothing to let go and must not use up the revive offer's hold.
        rig.Time.Release(ETimePause.RewardedAd);
        Assert.Equal(0f, rig.Scale);

        // One release undoes both holds of the same name: pauses are kept by name and not counted.
        rig.Time.Release(ETimePause.ReviveOffer);
        Assert.Equal(1f, rig.Scale);
        Assert.False(rig.Time.IsPaused);
    }

    /// <summary>Real seconds into a slow motion of scale 0.25 held 0.5 s and faded over 1 s, with its step per unit of scale.</summary>
    [Theory]
    [InlineData(0.02f, 0.2f, 0.25f)]
    [InlineData(0.02f, 0.48f, 0.25f)]
    [InlineData(0.02f, 1.0f, 0.625f)]
    [InlineData(0.04f, 1.0f, 0.625f)]
    [InlineData(0.04f, 1.44f, 0.955f)]
    [InlineData(0.04f, 1.52f, 1f)]
    [InlineData(0.02f, 3f, 1f)]
    public void ASlowMotionHoldsAndFadesOnRealSecondsWithTheStepScaledAlong(float stepPerScale, float seconds, float scale)
    {
        var rig = new Rig();
        rig.Time.StartSlowMotion(0.25f, 0.5f, 1f, stepPerScale);
        var gameTime = rig.Engine.Time.Time;

        // The fade is linear in real time. At 1.0 s it is half done, so the scale is 0.25 + 0.75 *
        // 0.5 = 0.625; at 1.44 s it is 0.25 + 0.75 * 0.94 = 0.955.
        rig.Host.RunSeconds(seconds);

        Assert.Equal(scale, rig.Scale, 2);
        // At 1.0 s with 0.04 per unit the step is 0.625 * 0.04 = 0.025. Once the scale is back at
        // 1 the normal step returns, whatever ratio was asked for.
        Assert.Equal(scale < 1f ? scale * stepPerScale : TimeScaleFeature.NormalFixedStep, rig.Step, 4);
        Assert.Equal(scale < 1f, rig.Time.IsSlowMotion);
        // Game time ran slower than real time: the hold and fade did not stretch with the scale.
        Assert.True(rig.Engine.Time.Time - gameTime < seconds - 0.1f);
    }

    [Fact]
    public void ANewSlowMotionReplacesTheRunningOneAndItsStep()
    {
        var rig = new Rig();
        rig.Time.StartSlowMotion(0.2f, 0.5f, 0.5f, 0.04f);
        rig.Host.RunSeconds(0.4f);

        rig.Time.StartSlowMotion(0.5f, 0.5f, 0.5f, 0.02f);
        Assert.Equal(0.5f, rig.Scale);
        Assert.Equal(0.01f, rig.Step, 5);
        // This is 0.85 s after the first request, when that one would be fading, but only 0.45 s
        // into the new hold of 0.5 s.
        rig.Host.RunSeconds(0.45f);
        Assert.Equal(0.5f, rig.Scale);

        rig.Host.RunSeconds(0.6f);
        Assert.Equal(1f, rig.Scale);
        Assert.Equal(TimeScaleFeature.NormalFixedStep, rig.Step);
    }

    [Fact]
    public void TheDebugPauseFreezesASlowMotionWhereItIs()
    {
        var rig = new Rig();
        rig.Time.StartSlowMotion(0.2f, 0.5f, 0.5f, 0.02f);
        rig.Time.Hold(ETimePause.DebugPanel);
        // 3 s is three times the whole slow motion, so finding 0.2 afterwards means its time stood
        // still. The debug pause differs here from the revive offer and the ad, which end it.
        rig.Host.RunSeconds(3f);
        Assert.Equal(0f, rig.Scale);

        rig.Time.Release(ETimePause.DebugPanel);
        Assert.Equal(0.2f, rig.Scale, 4);
        Assert.True(rig.Time.IsSlowMotion);
    }

    [Fact]
    public void AClockSetByHandIsLeftAloneUntilTheNextRequest()
    {
        var rig = new Rig();
        rig.Engine.Time.TimeScale = 4f;
        rig.Host.Step(10);
        Assert.Equal(4f, rig.Scale);

        // A request works the scale out afresh, so releasing the pause gives 1 and does not bring
        // back the 4 set by hand.
        rig.Time.Hold(ETimePause.DebugPanel);
        rig.Time.Release(ETimePause.DebugPanel);
        Assert.Equal(1f, rig.Scale);
    }
}
