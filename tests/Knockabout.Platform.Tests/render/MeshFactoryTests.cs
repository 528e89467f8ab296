/*
 * Checks the built-in primitive meshes and a mesh made from loose triangles: that faces and
 * normals point outward and that sizes match. The tests on primitives take a name from their
 * theory data and turn it into a mesh through the Primitive switch. The loose-triangle test builds
 * its own tetrahedron with MeshFactory instead.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Tests.Render;

public class MeshFactoryTests
{
    public static TheoryData<string> Primitives => new() { "Box", "Sphere", "Capsule", "Cylinder", "Cone", "Plane", "HexagonalPrism" };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void FrontFacesPointAwayFromTheCentre(string name)
    {
        Mesh mesh = Primitive(name);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            // With this cross product order, a triangle wound counter-clockwise as seen from
            // outside gives a vector pointing outward.
            Vector3 outward = Vector3.Cross(b - a, c - a);
            Vector3 fromCentre = (a + b + c) / 3 - mesh.BoundsCenter;
            // A flat mesh has its bounds centre in its own plane, so the offset would be at right
            // angles to the face and the dot product 0. Up is used as the outward side instead.
            if (name == "Plane") fromCentre = Vector3.UnitY;
            Assert.True(Vector3.Dot(outward, fromCentre) > 0, $"{name} triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData("Box", 1, 1, 1)]
    [InlineData("Sphere", 1, 1, 1)]
    [InlineData("Capsule", 1, 2, 1)]
    [InlineData("Cylinder", 1, 2, 1)]
    [InlineData("Cone", 1, 1, 1)]
    [InlineData("HexagonalPrism", 1, 1, 0.866f)]
    public void UnitPrimitivesHaveTheirDocumentedSize(string name, float x, float y, float z)
    {
        Mesh mesh = Primitive(name);
        // The tolerance applies to the length of the whole difference, not to each axis: 0.02 off
        // on all three axes is about 0.035 and fails.
        Assert.Equal(new Vector3(x, y, z), mesh.BoundsMax - mesh.BoundsMin, new Vector3Tolerance(0.03f));
    }

    [Fact]
    public void LooseTrianglesFaceOutwardWhateverTheirWinding()
    {
        var corners = new List<Vector3>
        {
            new(0, 0, 0), new(0, 1, 0), new(1, 0, 0),
            new(0, 0, 0), new(1, 0, 0), new(0, 0, 1),
            new(0, 0, 0), new(0, 0, 1), new(0, 1, 0),
            new(1, 0, 0), new(0, 1, 0), new(0, 0, 1),
        };
        Mesh tetra = MeshFactory.FromTriangles("Shard", corners);
        Assert.Equal(4, tetra.TriangleCount);
        // The point (0.25, 0.25, 0.25) is the mean of the four corners, so it lies inside the
        // solid and every outward normal leans away from it.
        for (int i = 0; i < tetra.VertexCount; i++)
            Assert.True(Vector3.Dot(tetra.Normals[i], tetra.Positions[i] - new Vector3(0.25f)) > -1e-4f);
    }

    /// <summary>
    /// A name without its own arm yields the hexagonal prism, so a new primitive needs an arm here
    /// as well as an entry in the theory data.
    /// </summary>
    private static Mesh Primitive(string name) => name switch
    {
        "Box" => PrimitiveMeshes.Box,
        "Sphere" => PrimitiveMeshes.Sphere,
        "Capsule" => PrimitiveMeshes.Capsule,
        "Cylinder" => PrimitiveMeshes.Cylinder,
        "Cone" => PrimitiveMeshes.Cone,
        "Plane" => PrimitiveMeshes.Plane,
        _ => PrimitiveMeshes.HexagonalPrism,
    };
}
