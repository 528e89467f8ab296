/*
 * Runs real physics and pointer input without a window, to check that contacts and taps on scene
 * objects arrive as events. Handlers append to a shared log, and comparing the whole list proves
 * the order of events as well as the absence of extra ones. Nothing happens between steps of the
 * host, so each test builds its objects first and then advances frames.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Frame.UI;

public class ContactAndTapTests
{
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly Engine engine;
    private readonly HeadlessHost host;
    private readonly List<string> log = new();

    public ContactAndTapTests()
    {
        engine = new Engine(input);
        // The physics step equals the host's frame time, so one frame matches one physics step and
        // three seconds are 150 frames.
        engine.Time.FixedDeltaTime = 0.02f;
        host = new HeadlessHost(engine, 0.02f);
        PhysicsWorld.Of(engine);
    }

    [Fact]
    public void TheCatcherRelaysContactsAndTriggers()
    {
        // Centred at -0.5 with height 1, the floor has its top at 0. The ball starts at 6 and
        // crosses the zone between 3.5 and 2.5 on its way down.
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var zone = Solid("zone", new Vector3(0, 3, 0), new Vector3(4, 1, 4));
        zone.IsTrigger = true;
        var ball = Solid("ball", new Vector3(0, 6, 0), new Vector3(0.5f));
        ball.SceneObject.AddComponent<Rigidbody>();
        var catcher = ball.SceneObject.AddComponent<CollisionCatcher>();
        catcher.OnTriggerEnterEvent += other => log.Add("trigger enter " + other.SceneObject.Name);
        catcher.OnTriggerExitEvent += other => log.Add("trigger exit " + other.SceneObject.Name);
        catcher.OnCollisionEnterEvent += c => log.Add("contact " + c.Collider.SceneObject.Name);

        host.RunSeconds(3);

        Assert.Equal(["trigger enter zone", "trigger exit zone", "contact floor"], log);
    }

    [Fact]
    public void ATapOnAnObjectUnderTheCameraReachesItsCatcher()
    {
        var camera = engine.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var target = Solid("target", Vector3.Zero, new Vector3(2));
        var catcher = target.SceneObject.AddComponent<ObjectTapCatcher>();
        catcher.OnClick += () => log.Add("click");
        UISystem.Of(engine).WorldRaycasters.Add(new ObjectPointerRaycaster(engine));
        host.Step();

        Tap(new Vector2(640, 360));
        // The first tap is the middle of the 1280 by 720 screen, where the target is; this one is
        // far to the side and must add nothing.
        Tap(new Vector2(100, 100));

        Assert.Equal(["click"], log);
    }

    [Fact]
    public void TheCameraRayGoesThroughThePointer()
    {
        var camera = engine.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -10);
        host.Step();
        var point = new Vector3(2, 2, 0);
        var screen = camera.WorldToScreen(point);
        Assert.True(ObjectPointerRaycaster.Ray(camera, new Vector2(screen.X, screen.Y), out var origin, out var direction));
        var toPoint = Vector3.Normalize(point - origin);
        // A dot product above 0.9999 allows an angle of about 0.8 degrees between the two unit
        // vectors.
        Assert.True(Vector3.Dot(toPoint, direction) > 0.9999f, $"{direction} vs {toPoint}");
    }

    private BoxCollider Solid(string name, Vector3 position, Vector3 size)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private void Tap(Vector2 at)
    {
        input.PointerDownAt(at);
        // Press and release each get a frame of their own, so both changes are seen.
        host.Step();
        input.PointerUpAt();
        host.Step();
    }
}
