using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// A guide box for a building block of an arena (a floor, a prop): while the debug gizmos are on, a wire box of
/// <see cref="blockSize"/> is drawn round the block's position plus <see cref="centerOffset"/>, turned with it.
/// </summary>
public sealed class LevelBlockGismos : Component
{
    public Vector3 blockSize = Vector3.One;
    public Vector3 centerOffset;
}
