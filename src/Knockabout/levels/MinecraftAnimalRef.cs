using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>A blocky animal that hops about its arena during a battle.</summary>
public sealed class MinecraftAnimalRef : Component
{
    public Rigidbody? body;

    /// <summary>Game-clock seconds of its next hop.</summary>
    public double timeNextJump;
}
