using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Navigation;

/// <summary>The cornerList of a path on a navigation mesh, from the snapped start to the snapped end. Reusable.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> cornerList = new();

    public IReadOnlyList<Vector3> Corners => cornerList;
    public NavPathStatus Status { get; internal set; }

    public void Clear()
    {
        cornerList.Clear();
        Status = NavPathStatus.Invalid;
    }
}
