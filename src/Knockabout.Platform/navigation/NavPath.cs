using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Navigation;

/// <summary>The corners of a path on a navigation mesh, from the snapped start to the snapped end. Reusable.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> corners = new();

    public IReadOnlyList<Vector3> Corners => corners;
    public NavPathStatus Status { get; internal set; }

    public void Clear()
    {
        corners.Clear();
        Status = NavPathStatus.Invalid;
    }
}
