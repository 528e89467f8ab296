/*
 * Tests cutting a convex mesh into cells: that they are convex, fill the solid, and follow the
 * seed and the given centre. VoronoiShatter.Cut does the cutting, and ConvexPolyhedron, built from
 * the same mesh and scale, gives the volume and the inside test the cells are held against. Each
 * Random gets a fixed seed, so a failure repeats.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Fragmentation;
using Knockabout.Platform.Render;
using Xunit;

namespace Knockabout.Platform.Tests.Fragmentation;

public class VoronoiShatterTests
{
    /// <summary>
    /// The last row asks for one cell, which must then have the volume of the whole solid.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "box", 8 },
        { "slab", 40 },
        { "hexagonal prism", 12 },
        { "cylinder", 6 },
        { "box", 1 },
    };

    private static (Mesh Mesh, Vector3 Scale) Shape(string name) => name switch
    {
        "box" => (PrimitiveMeshes.Box, new Vector3(1, 1, 1)),
        "slab" => (PrimitiveMeshes.HexagonalPrism, new Vector3(27, 1.5f, 27)),
        "hexagonal prism" => (PrimitiveMeshes.HexagonalPrism, new Vector3(2, 0.4f, 2)),
        "cylinder" => (PrimitiveMeshes.Cylinder, new Vector3(0.8f, 0.6f, 0.8f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Cells_are_convex_and_fill_the_solid_once(string shape, int count)
    {
        var (mesh, scale) = Shape(shape);
        var solid = ConvexPolyhedron.FromMesh(mesh, scale);
        var cells = VoronoiShatter.Cut(mesh, scale, Vector3.Zero, count, new Random(7));

        Assert.Equal(count, cells.Count);
        var total = 0f;
        foreach (var cell in cells)
        {
            var hull = new List<Vector3>();
            // Hull points are relative to the cell's centre; adding it puts them in the solid's
            // frame, where Contains works. The face check below needs no shift, since hull points
            // and mesh positions are both measured from that centre.
            foreach (var p in cell.HullPoints) hull.Add(p + cell.Center);
            // Inside the solid, and convex: no corner of the cell lies outside the plane of any of its faces.
            foreach (var p in hull) Assert.True(solid.Contains(p, 1e-3f), $"{p} lies outside the {shape}");
            var positions = cell.Mesh.Positions;
            var indices = cell.Mesh.Indices;
            for (var t = 0; t < indices.Length; t += 3)
            {
                Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
                // With corners counter-clockwise as seen from outside, this cross product points
                // out of the cell. A triangle wound the other way turns it inward, and the cell's
                // far corners then give a positive distance and fail.
                var outward = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                foreach (var p in cell.HullPoints)
                    Assert.True(Vector3.Dot(outward, p - a) < 1e-3f, $"a cell of the {shape} is not convex or winds inward");
            }
            Assert.True(cell.Volume > 0);
            total += cell.Volume;
        }
        // Cells inside the solid whose volumes add up to the solid's cannot overlap or leave gaps.
        Assert.Equal(solid.Volume(), total, solid.Volume() * 1e-3f);
    }

    [Fact]
    public void A_slab_breaks_into_columns_through_its_thickness()
    {
        var scale = new Vector3(27, 1.5f, 27);
        // 0.75 is half the thickness of 1.5; a cell cut short along Y would have less.
        var cells = VoronoiShatter.Cut(PrimitiveMeshes.HexagonalPrism, scale, Vector3.Zero, 40, new Random(2));
        // Each cell reaches from the bottom face to the top face, so dropping one leaves a hole and no floor under it.
        Assert.All(cells, c => Assert.Equal(0.75f, c.HalfExtents.Y, 1e-3f));
    }

    [Fact]
    public void The_solid_of_a_mesh_has_its_volume()
    {
        Assert.Equal(6f, ConvexPolyhedron.FromMesh(PrimitiveMeshes.Box, new Vector3(1, 2, 3)).Volume(), 1e-4f);
        // A hexagon of corner radius r has the area 3√3/2 r².
        var hexagon = ConvexPolyhedron.FromMesh(PrimitiveMeshes.HexagonalPrism, new Vector3(2, 1, 2));
        // A scale of 2 gives a corner radius of 1, and the height is 1, so the volume is about
        // 2.598.
        Assert.Equal(3 * MathF.Sqrt(3) / 2 * 1 * 1, hexagon.Volume(), 1e-3f);
    }

    [Fact]
    public void A_seed_gives_the_same_cut_and_another_seed_another()
    {
        var mesh = PrimitiveMeshes.Box;
        // Each cut gets a new Random, because a shared one would have moved on after the first
        // cut.
        var a = VoronoiShatter.Cut(mesh, Vector3.One, Vector3.Zero, 10, new Random(3));
        var b = VoronoiShatter.Cut(mesh, Vector3.One, Vector3.Zero, 10, new Random(3));
        var c = VoronoiShatter.Cut(mesh, Vector3.One, Vector3.Zero, 10, new Random(4));
        Assert.Equal(Centres(a), Centres(b));
        Assert.NotEqual(Centres(a), Centres(c));
    }

    [Fact]
    public void The_first_cell_grows_round_the_centre_and_no_count_cuts_nothing()
    {
        var centre = new Vector3(0.3f, -0.2f, 0.1f);
        var cells = VoronoiShatter.Cut(PrimitiveMeshes.Box, Vector3.One, centre, 6, new Random(1));
        var offset = Vector3.Abs(centre - cells[0].Center);
        // Twice the half extent on each axis, so the given centre need only lie within the cell's
        // full width of the cell's own centre.
        var half = cells[0].HalfExtents * 2;
        Assert.True(offset.X <= half.X && offset.Y <= half.Y && offset.Z <= half.Z, "the centre's cell lies elsewhere");
        Assert.Empty(VoronoiShatter.Cut(PrimitiveMeshes.Box, Vector3.One, centre, 0, new Random(1)));
    }

    private static List<Vector3> Centres(List<FragmentCell> cells) => cells.ConvertAll(c => c.Center);
}
