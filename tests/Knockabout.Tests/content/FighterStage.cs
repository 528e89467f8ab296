using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Tests.Content;

/// <summary>A floor whose far edge is at x = 3 and fighters with physics, stepped at 50 frames and 50 physics steps a second.</summary>
internal sealed class FighterStage
{
    public const float EdgeX = 3f;

    public FighterStage()
    {
        Engine.Time.FixedDeltaTime = 0.02f;
        Host = new HeadlessHost(Engine, 0.02f);
        World = PhysicsWorld.Of(Engine);
        var floor = Engine.CreateObject("Floor");
        floor.Layer = 1;
        floor.Transform.Position = new Vector3(EdgeX - 5, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
    }

    public Engine Engine { get; } = new();
    public HeadlessHost Host { get; }
    public PhysicsWorld World { get; }

    /// <summary>A fighter standing at a point, facing along +X, after its first frame.</summary>
    public FighterBody Spawn(Vector3 position, float yaw = 90)
    {
        var template = new Template("Fighter", root => FighterBuilder.Build(root, FighterLook.Standard));
        var body = template.Instantiate(position, MathUtil.Euler(0, yaw, 0)).GetComponent<FighterBody>()!;
        Host.Step();
        return body;
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);
}

/// <summary>Writes down, at every physics step, whether a body is kinematic (created after the fighter, so it runs after the blender).</summary>
internal sealed class KinematicProbe : Component
{
    public Rigidbody? Body;
    public readonly List<bool> Steps = new();

    protected override void FixedUpdate()
    {
        if (Body != null) Steps.Add(Body.IsKinematic);
    }
}
