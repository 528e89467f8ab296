namespace Knockabout.Platform.Render;

/// <summary>
/// Shared unit-sized primitives (scale them with the transform): renderers sharing one mesh draw in one
/// instanced call. Box 1×1×1, sphere diameter 1, capsule and cylinder diameter 1 and height 2,
/// plane 1×1 facing up, hexagonal prism corner radius 0.5 and height 1.
/// </summary>
public static class PrimitiveMeshes
{
    public static Mesh Box { get; } = MeshFactory.Box(System.Numerics.Vector3.One);
    public static Mesh Sphere { get; } = MeshFactory.Sphere(0.5f);
    public static Mesh Capsule { get; } = MeshFactory.Capsule(0.5f, 2f);
    public static Mesh Cylinder { get; } = MeshFactory.Cylinder(0.5f, 2f);
    public static Mesh Cone { get; } = MeshFactory.Cone(0.5f, 1f);
    public static Mesh Plane { get; } = MeshFactory.Plane(1f, 1f);
    public static Mesh HexagonalPrism { get; } = MeshFactory.HexagonalPrism(0.5f, 1f);
}
