using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>A guide point (a spawn point): while the debug gizmos are on, a wire sphere of radius 0.2 marks it.</summary>
public sealed class Point3dGismos : Component
{
    public const float Radius = 0.2f;
}
