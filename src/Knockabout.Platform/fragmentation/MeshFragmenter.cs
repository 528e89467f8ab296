using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Fragmentation;

/// <summary>
/// Cuts the convex mesh of its object's renderer into voronoi cells around a centre: the fragment count and
/// the centre (in the object's frame, unscaled) are set before each cut, and each cut replaces the cells of
/// the last one. The cells are in the object's frame with its scale applied; the caller turns them into
/// fragment objects.
/// </summary>
public sealed class MeshFragmenter : Component
{
    private IReadOnlyList<FragmentCell> cells = [];

    public int FragmentCount { get; set; } = 8;

    public Vector3 Center { get; set; }

    /// <summary>The cells of the last cut.</summary>
    public IReadOnlyList<FragmentCell> Cells => cells;

    /// <summary>Cuts the object's mesh; with a cache, a cut made before is taken from it.</summary>
    public IReadOnlyList<FragmentCell> Fragment(Random random, FragmentCache? cache = null)
    {
        cells = [];
        var mesh = GetComponent<MeshRenderer>()?.Mesh;
        if (mesh == null || mesh.TriangleCount == 0 || FragmentCount <= 0) return cells;
        var scale = Transform.LossyScale;
        var centre = Center * scale;
        cells = cache != null ? cache.Cut(mesh, scale, centre, FragmentCount, random)
            : VoronoiShatter.Cut(mesh, scale, centre, FragmentCount, random);
        return cells;
    }
}
