/*
 * Tests when routines resume, by stepping a headless engine at 0.1 seconds per frame and looking
 * at what each routine recorded. The constructor builds the engine, the host and an Owner
 * component, and the tests start the iterators near the end of the class on that owner.
 * StartRoutine runs an iterator up to its first yield at once; later parts run inside host.Step,
 * so the number of steps fixes how far it gets.
 */
using System.Collections;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class RoutineTests
{
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly Owner owner;

    public RoutineTests()
    {
        host = new HeadlessHost(engine, 0.1f);
        // Keeps the limit on frame time above the 0.1 second step, so that seven steps add up to
        // 0.7 seconds.
        engine.Time.MaxDeltaTime = 1f;
        owner = engine.CreateObject("owner").AddComponent<Owner>();
    }

    /// <summary>
    /// Seven steps make 0.7 seconds, enough for the 0.5 second wait. With a time scale of 0 the
    /// game clock stands still, so only the first row must not fire.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 1f, true)]
    public void SecondsWaitsFollowTheirClock(bool realSeconds, float timeScale, bool fired)
    {
        engine.Time.TimeScale = timeScale;
        var done = false;
        owner.StartRoutine(AfterWait(realSeconds ? Wait.RealSeconds(0.5) : Wait.Seconds(0.5), () => done = true));
        host.Step(7);
        Assert.Equal(fired, done);
    }

    private static readonly int[] FirstFrame = { 0 };
    private static readonly int[] FirstTwoFrames = { 0, 1 };
    private static readonly int[] FirstThreeFrames = { 0, 1, 2 };

    [Fact]
    public void NullWaitsExactlyOneFrame()
    {
        var log = new List<int>();
        owner.StartRoutine(CountFrames(log, 3));
        Assert.Equal(FirstFrame, log);
        host.Step();
        Assert.Equal(FirstTwoFrames, log);
        // Only one entry is still to come: the loop ends after 2, so the extra steps change
        // nothing.
        host.Step(5);
        Assert.Equal(FirstThreeFrames, log);
    }

    [Fact]
    public void DeactivationOrStopEndsTheRoutine()
    {
        var done = false;
        var routine = owner.StartRoutine(AfterWait(Wait.Seconds(0.2), () => done = true));
        owner.SceneObject.SetActive(false);
        host.Step(5);
        Assert.False(done);
        Assert.False(routine.IsRunning);

        owner.SceneObject.SetActive(true);
        var second = owner.StartRoutine(AfterWait(Wait.Seconds(0.2), () => done = true));
        owner.StopRoutine(second);
        // Five steps are 0.5 seconds, past both waits, so this also shows that reactivating the
        // object did not revive the first routine.
        host.Step(5);
        Assert.False(done);
    }

    private static readonly string[] ChildOnly = { "child" };
    private static readonly string[] ChildThenParent = { "child", "parent" };

    [Fact]
    public void NestedRoutinesAndConditionsResumeTheParent()
    {
        var flag = false;
        var steps = new List<string>();
        owner.StartRoutine(Parent(steps, () => flag));
        // Enough steps for the child to finish; the parent then hangs on the condition until the
        // flag is set.
        host.Step(3);
        Assert.Equal(ChildOnly, steps);
        flag = true;
        host.Step(2);
        Assert.Equal(ChildThenParent, steps);
    }

    private static readonly string[] LateThenEnd = { "late", "end" };

    [Fact]
    public void EndOfFrameRunsAfterLateUpdate()
    {
        var order = new List<string>();
        owner.Journal = order;
        owner.StartRoutine(AfterWait(Wait.EndOfFrame, () => order.Add("end")));
        host.Step();
        Assert.Equal(LateThenEnd, order);
    }

    private static IEnumerator AfterWait(Wait wait, System.Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator CountFrames(List<int> log, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add(i);
            yield return null;
        }
    }

    private static IEnumerator Parent(List<string> steps, System.Func<bool> flag)
    {
        yield return Child(steps);
        yield return Wait.Until(flag);
        steps.Add("parent");
    }

    private static IEnumerator Child(List<string> steps)
    {
        yield return null;
        steps.Add("child");
    }

    private sealed class Owner : Component
    {
        public List<string>? Journal;
        protected override void LateUpdate() => Journal?.Add("late");
    }
}
