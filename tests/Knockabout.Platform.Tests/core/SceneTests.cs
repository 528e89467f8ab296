/*
 * Tests scene loading and the moment components wake. The constructor registers two scenes, each
 * with one Probe that writes its steps into a shared journal under its own label. The tests load
 * them at once or in the background, then read the journal or the live objects.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class SceneTests
{
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();

    public SceneTests()
    {
        host = new HeadlessHost(engine);
        engine.Scenes.Register("First", scene => AddProbe(scene, "first"));
        engine.Scenes.Register("Second", scene => AddProbe(scene, "second"));
    }

    private void AddProbe(Scene scene, string label)
    {
        var probe = scene.CreateObject(label).AddComponent<Probe>();
        // Journal and label are set after AddComponent and still catch Awake, since components
        // built by a scene's callback wake only after it returns.
        probe.Journal = journal;
        probe.Label = label;
    }

    private static readonly string[] SceneSwapSteps = { "first.OnDisable", "first.OnDestroy", "second.Awake", "second.OnEnable", "second.Start" };

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilAllowed()
    {
        engine.Scenes.Load("First");
        var load = engine.Scenes.LoadAsync("Second");
        load.AllowActivation = false;
        host.Step(10);
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal("First", engine.Scenes.ActiveScene.Name);
        Assert.DoesNotContain("second.Awake", journal);

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Second", engine.Scenes.ActiveScene.Name);
        // The old scene must be torn down before the new one wakes, with nothing in between: five
        // entries in a row from first.OnDisable.
        Assert.Equal(SceneSwapSteps,
            journal.GetRange(journal.IndexOf("first.OnDisable"), 5));
    }

    [Fact]
    public void KeptAliveObjectsSurviveALoadAndAreFound()
    {
        engine.Scenes.Load("First");
        var kept = engine.CreateObject("kept");
        kept.AddComponent<Probe>();
        engine.Scenes.KeepAlive(kept);
        engine.Scenes.Load("Second");
        Assert.False(kept.IsDestroyed);
        // The two are the kept object's probe and the second scene's; the first scene's is gone.
        Assert.Equal(2, engine.FindAll<Probe>().Count);
    }

    [Fact]
    public void TemplateTreeWakesOnceCompleteWithItsFieldsSet()
    {
        var template = new Template("box", root =>
        {
            var seen = root.AddComponent<Seer>();
            seen.Value = 42;
        });
        var made = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal(42, made.GetComponent<Seer>()!.ValueAtAwake);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
    }

    private sealed class Seer : Component
    {
        public int Value;
        /// <summary>
        /// Starts at -1 to tell an Awake that never ran from one that ran before Value was set,
        /// which would leave 0.
        /// </summary>
        public int ValueAtAwake = -1;
        protected override void Awake() => ValueAtAwake = Value;
    }
}
