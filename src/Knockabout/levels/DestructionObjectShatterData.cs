using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>One shatter of a breakable object: who caused it, how fast and where.</summary>
public sealed class DestructionObjectShatterData
{
    /// <summary>The fighter that caused the shatter (its fighter component), when one did.</summary>
    public Component? character;
    public Vector3 velocity;
    public Vector3 shatterPoint;
    public DestructionObjectRef? destructionObject;
}
