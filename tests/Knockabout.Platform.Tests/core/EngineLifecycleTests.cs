/*
 * Checks the order and timing of component and system callbacks, destruction, fixed steps and
 * transforms. Most tests attach probes that write "label.Step" entries to a shared journal, step a
 * headless host and compare the journal with an expected list. Frame and fixed step are both 0.02
 * s, so one frame at normal speed gives one fixed step. Whether a component is added inside or
 * outside a build decides when it wakes, and so which entries reach the shared journal.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class EngineLifecycleTests
{
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();

    public EngineLifecycleTests()
    {
        host = new HeadlessHost(engine, 0.02f);
        engine.Time.FixedDeltaTime = 0.02f;
    }

    /// <summary>
    /// Journal and label are set after AddComponent returns. A probe that wakes at once has
    /// therefore already written its Awake and OnEnable to its own journal; the shared one receives
    /// them when waking is put off by a build, an inactive parent or a gate.
    /// </summary>
    private T Add<T>(string label, SceneObject? on = null) where T : Probe, new()
    {
        var target = on ?? engine.CreateObject(label);
        var probe = target.AddComponent<T>();
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }

    private static readonly string[] OneFrameSteps =
    {
        "p.Start", "p.FixedUpdate", "System.FixedStep", "p.Update", "System.Frame",
        "System.Animate", "p.LateUpdate", "System.LateFrame", "System.EndFrame",
    };

    [Fact]
    public void OneFrameRunsItsStepsInOrder()
    {
        engine.AddSystem(new ProbeSystem(journal));
        using (engine.BeginBuild()) Add<Probe>("p");
        // The build has ended and woken the probe, so its wake entries are dropped to leave one
        // frame's steps.
        journal.Clear();

        host.Step();

        Assert.Equal(OneFrameSteps, journal);
    }

    private static readonly string[] WakeByCreationOrder = { "early.Awake", "early.OnEnable", "plain.Awake", "plain.OnEnable", "late.Awake", "late.OnEnable" };
    private static readonly string[] UpdateByCreationOrder = { "early.Update", "plain.Update", "late.Update" };

    /// <summary>
    /// The probes are added in reverse of the expected order, so adding order can't produce the
    /// result. Each one finishes Awake and OnEnable before the next begins.
    /// </summary>
    [Fact]
    public void CreationOrderDecidesAwakeAndEveryFrameStep()
    {
        using (engine.BeginBuild())
        {
            Add<LateProbe>("late");
            Add<Probe>("plain");
            Add<EarlyProbe>("early");
        }
        Assert.Equal(WakeByCreationOrder, journal);
        journal.Clear();
        host.Step();
        // The leading dot in the filter keeps FixedUpdate and LateUpdate entries out.
        Assert.Equal(UpdateByCreationOrder, journal.Where(e => e.EndsWith(".Update")));
    }

    private static readonly string[] WakeSteps = { ".Awake", ".OnEnable" };

    [Fact]
    public void ComponentAddedOutsideABuildWakesAtOnceAndStartsNextFrame()
    {
        // Added directly rather than through Add, so the wake entries are read from the probe's
        // own journal, with an empty label before the dot.
        var probe = engine.CreateObject("p").AddComponent<Probe>();
        Assert.Equal(WakeSteps, probe.Journal);
        host.Step();
        Assert.Equal(".Start", probe.Journal[2]);
    }

    private static readonly string[] ChildWakeSteps = { "c.Awake", "c.OnEnable" };
    private static readonly string[] AskedOnce = { "p" };
    private static readonly string[] AskedTwice = { "p", "p" };
    private static readonly string[] WokenAtLast = { "p.Awake", "p.OnEnable" };

    [Fact]
    public void ASystemCanKeepAComponentAsleepUntilItsObjectIsActivatedAgain()
    {
        var gate = engine.AddSystem(new WakeGate());
        var probe = Add<Probe>("p");
        host.Step();
        Assert.Empty(journal);
        // The gate was asked when the component was added; stepping a frame didn't ask again.
        // Opening the gate isn't enough either: the object has to be switched off and on to be
        // asked a second time.
        Assert.Equal(AskedOnce, gate.Asked);

        gate.Open = true;
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Assert.Equal(WokenAtLast, journal);
        Assert.Equal(AskedTwice, gate.Asked);
    }

    [Fact]
    public void InactiveObjectWakesWhenFirstActivated()
    {
        var parent = engine.CreateObject("parent");
        parent.SetActive(false);
        var child = engine.CreateObject("child", parent);
        // The child is active itself but its parent isn't, so the probe sleeps until the parent is
        // activated.
        Add<Probe>("c", child);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(ChildWakeSteps, journal);
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", journal.Last());
        Assert.False(child.ActiveInHierarchy);
    }

    private static readonly string[] DestroySteps = { "p.OnDisable", "p.OnDestroy" };

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        var probe = Add<Probe>("p");
        host.Step();
        engine.Destroy(probe.SceneObject);
        // Destroy just marks the object here, so it stays usable until the next frame has run its
        // steps.
        Assert.False(probe.SceneObject.IsDestroyed);
        host.Step();
        Assert.True(probe.SceneObject.IsDestroyed);
        Assert.Equal(DestroySteps, journal.TakeLast(2));
        journal.Clear();
        host.Step();
        Assert.Empty(journal);
    }

    /// <summary>
    /// At 0.02 s a frame, four frames make 0.08 s, short of the 0.1 s delay. Twenty frames at scale
    /// 0 add nothing, and two more reach 0.12 s, one frame beyond the limit, so rounding can't
    /// decide the outcome.
    /// </summary>
    [Fact]
    public void DelayedDestroyCountsGameSeconds()
    {
        var target = engine.CreateObject("t");
        engine.Destroy(target, 0.1f);
        host.Step(4);
        Assert.False(target.IsDestroyed);
        engine.Time.TimeScale = 0;
        host.Step(20);
        Assert.False(target.IsDestroyed);
        engine.Time.TimeScale = 1;
        host.Step(2);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndStopAtScaleZero()
    {
        Add<Probe>("p");
        host.Step(5);
        Assert.Equal(5, journal.Count(e => e == "p.FixedUpdate"));
        engine.Time.TimeScale = 0;
        host.Step(5);
        Assert.Equal(5, journal.Count(e => e == "p.FixedUpdate"));
        // At half speed four frames add 4 × 0.01 = 0.04 s of game time, which is two fixed steps:
        // 5 + 2 = 7.
        engine.Time.TimeScale = 0.5f;
        host.Step(4);
        Assert.Equal(7, journal.Count(e => e == "p.FixedUpdate"));
    }

    [Fact]
    public void AThrowingComponentDoesNotStopTheOthers()
    {
        // The throwing component is created before the probe, so its exception comes first and
        // would cut the probe off if it escaped the frame.
        engine.CreateObject("bad").AddComponent<Throwing>();
        Add<Probe>("p");
        using var log = Log.Capture();
        host.Step();
        Assert.Contains("p.Update", journal);
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// A 90 degree yaw turns the parent's forward from +Z to +X, so the child's local (0, 0, 1)
    /// lands at (1, 0, 0) + (1, 0, 0) = (2, 0, 0). Detaching keeps that world position, from which
    /// looking at (2, 0, 5) faces +Z.
    /// </summary>
    [Fact]
    public void TransformsCombineThroughTheHierarchy()
    {
        var parent = engine.CreateObject("parent");
        parent.Transform.Position = new(1, 0, 0);
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var child = engine.CreateObject("child", parent);
        child.Transform.LocalPosition = new(0, 0, 1);

        AssertNear(new(2, 0, 0), child.Transform.Position);
        AssertNear(new(1, 0, 0), child.Transform.Forward);
        AssertNear(new(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));

        child.Transform.SetParent(null);
        AssertNear(new(2, 0, 0), child.Transform.Position);
        child.Transform.LookAt(new(2, 0, 5));
        AssertNear(new(0, 0, 1), child.Transform.Forward);
    }

    /// <summary>
    /// Compares by distance because rotations leave small float errors that exact equality would
    /// reject.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Throwing : Component
    {
        protected override void Update() => throw new System.InvalidOperationException("broken");
    }
}
