using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Fragmentation;

/// <summary>
/// Keeps the cells of earlier cuts, so a repeated shape cut into the same number of cells around the same
/// centre reuses its meshes and hulls instead of cutting again.
/// </summary>
public sealed class FragmentCache
{
    private readonly Dictionary<(Mesh Mesh, Vector3 Scale, Vector3 Centre, int Count), List<FragmentCell>> cuts = new();

    public int Count => cuts.Count;

    public IReadOnlyList<FragmentCell> Cut(Mesh mesh, Vector3 scale, Vector3 centre, int count, Random random)
    {
        var key = (mesh, scale, centre, count);
        if (!cuts.TryGetValue(key, out var cells))
        {
            cells = VoronoiShatter.Cut(mesh, scale, centre, count, random);
            cuts[key] = cells;
        }
        return cells;
    }

    public void Clear() => cuts.Clear();
}
