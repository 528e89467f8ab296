using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>One body part of a fighter's ragdoll: its kind, its physics body and its contact relay.</summary>
public sealed class RagdollPartRefs : Component
{
    public EnumBodyPart type;

    /// <summary>The part's rigid body; hits push it.</summary>
    public Rigidbody? body;

    /// <summary>True while the part is one of the attacking parts of the current attack clip (the name is the saved one).</summary>
    public bool acitve;

    /// <summary>Relays the part's collision-enter contacts to the hit and fall logics.</summary>
    public CollisionCatcher? collisionCatcher;
}
