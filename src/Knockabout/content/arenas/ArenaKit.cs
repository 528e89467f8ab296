using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Fragmentation;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Arenas;

/// <summary>
/// The pieces arenas are made of: floors that fighters walk on (drawn, solid and walkable), props that block
/// (drawn, solid, obstacles for the paths), decoration (drawn only) and spawn points.
/// </summary>
internal static class ArenaKit
{
    /// <summary>The height of an arena's floor top: the death zone lies at the world origin, well below.</summary>
    public const float FloorTop = 6f;

    public static readonly PhysicsMaterial Rough = new() { Name = "Ground", Friction = 0.8f };
    public static readonly PhysicsMaterial Ice = new() { Name = "Ice", Friction = 0.15f };

    public static SceneObject Floor(SceneObject parent, string name, Vector3 center, Vector3 size, Vector4 color,
        Texture? texture = null, PhysicsMaterial? material = null)
    {
        var floor = Draw(parent, name, center, size, PrimitiveMeshes.Box, color, texture);
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        floor.Layer = FighterLayers.Ground;
        var collider = floor.AddComponent<BoxCollider>();
        collider.Material = material ?? Rough;
        floor.AddComponent<NavMeshSource>().Kind = NavSourceKind.Walkable;
        Guide(floor, size);
        return floor;
    }

    /// <summary>
    /// Solid, walkable and not drawn: a flat hexagon with corners on the x axis (as the drawn hexagonal prism
    /// has them), walkable across two crossing boxes that fit inside it.
    /// </summary>
    public static SceneObject HexGround(SceneObject parent, string name, Vector3 center, float radius, float height,
        PhysicsMaterial material)
    {
        var ground = parent.Engine.CreateObject(name, parent);
        ground.Transform.LocalPosition = center;
        ground.Layer = FighterLayers.Ground;
        var collider = ground.AddComponent<ConvexCollider>();
        collider.Vertices = HexagonHull(radius, height);
        collider.Material = material;
        var apothem = radius * System.MathF.Sqrt(3) / 2;
        var wide = ground.AddComponent<NavMeshSource>();
        wide.Size = new Vector3(radius * 1.5f, height, apothem);
        var deep = parent.Engine.CreateObject(name + " Across", ground).AddComponent<NavMeshSource>();
        deep.Size = new Vector3(radius, height, apothem * 2);
        Guide(ground, new Vector3(radius * 2, height, apothem * 2));
        return ground;
    }

    /// <summary>
    /// A round floor, solid as a flat cylinder and walkable across its inscribed square and two crossing bands
    /// that reach nearly to the rim, so fighters by the rim still find their paths.
    /// </summary>
    public static SceneObject RoundFloor(SceneObject parent, string name, Vector3 center, float radius, float height,
        Vector4 color, Texture? texture = null)
    {
        var floor = Draw(parent, name, center, new Vector3(radius * 2, height / 2, radius * 2), PrimitiveMeshes.Cylinder, color, texture);
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        floor.Layer = FighterLayers.Ground;
        var collider = floor.AddComponent<ConvexCollider>();
        collider.Vertices = CylinderHull(16);
        collider.Material = Rough;
        floor.AddComponent<NavMeshSource>().Size = new Vector3(0.7f, 1f, 0.7f);
        parent.Engine.CreateObject(name + " Band", floor).AddComponent<NavMeshSource>().Size = new Vector3(0.92f, 1f, 0.38f);
        parent.Engine.CreateObject(name + " Band Across", floor).AddComponent<NavMeshSource>().Size = new Vector3(0.38f, 1f, 0.92f);
        Guide(floor, new Vector3(radius * 2, height, radius * 2));
        return floor;
    }

    public static SceneObject Prop(SceneObject parent, string name, Vector3 center, Vector3 size, Vector4 color,
        Mesh? mesh = null)
    {
        mesh ??= PrimitiveMeshes.Box;
        var prop = Draw(parent, name, center, size, mesh, color);
        var collider = prop.AddComponent<BoxCollider>();
        collider.Material = Rough;
        // The unit cylinder stands two units tall.
        if (mesh == PrimitiveMeshes.Cylinder) collider.Size = new Vector3(1, 2, 1);
        prop.AddComponent<NavMeshSource>().Kind = NavSourceKind.Obstacle;
        Guide(prop, mesh == PrimitiveMeshes.Cylinder ? size * new Vector3(1, 2, 1) : size);
        return prop;
    }

    /// <summary>
    /// Makes a prop breakable: cut into a few pieces at the battle start, it bursts when a fighter punches or
    /// crashes into it, and its pieces fly off (through fighters) and shrink away.
    /// </summary>
    public static DestructionObjectRef Breakable(SceneObject prop, int minPieces = 6, int maxPieces = 10)
    {
        var breakable = prop.AddComponent<DestructionObjectRef>();
        breakable.voronoiAmount = new Vector2(minPieces, maxPieces + 1);
        breakable.cacheOnStart = true;
        breakable.callToDestrucation = true;
        breakable.downScaleParts = true;
        breakable.velocityFromCenterPoint = true;
        breakable.additionalRandomVelocity = true;
        breakable.maxRandomForce = 4f;
        breakable.ignoreSelfCollision = true;
        breakable.fragmenter = prop.AddComponent<MeshFragmenter>();
        breakable.collisionCatcher = prop.AddComponent<CollisionCatcher>();
        breakable.objectRenderer = prop.GetComponent<MeshRenderer>();
        return breakable;
    }

    public static SceneObject Decoration(SceneObject parent, string name, Vector3 center, Vector3 size, Mesh mesh,
        Vector4 color, bool castShadows = true)
    {
        var decoration = Draw(parent, name, center, size, mesh, color);
        decoration.GetComponent<MeshRenderer>()!.CastShadows = castShadows;
        return decoration;
    }

    /// <summary>A tree: a trunk and a round crown; solid at the trunk.</summary>
    public static void Tree(SceneObject parent, Vector3 foot, float height, Vector4 leaves)
    {
        Prop(parent, "Trunk", foot + new Vector3(0, height * 0.3f, 0), new Vector3(0.45f, height * 0.3f, 0.45f),
            Material.Hex("#8d6e63"), PrimitiveMeshes.Cylinder);
        Decoration(parent, "Crown", foot + new Vector3(0, height * 0.75f, 0), new Vector3(height * 0.7f), PrimitiveMeshes.Sphere, leaves);
    }

    public static SpawnPointRefs SpawnPoint(SceneObject parent, EnumSpawnPointType type, Vector3 position, float yawDegrees)
    {
        var point = parent.Engine.CreateObject(type + " Spawn", parent);
        point.Transform.LocalPosition = position;
        point.Transform.LocalRotation = MathUtil.Euler(0, yawDegrees, 0);
        var refs = point.AddComponent<SpawnPointRefs>();
        refs.type = type;
        var marker = parent.Engine.CreateObject("Marker", point);
        refs.toDisableAtLevelSpawned = marker;
        point.AddComponent<Point3dGismos>();
        return refs;
    }

    /// <summary>Spawn points on a circle, each facing the centre.</summary>
    public static void ArenaSpawnRing(SceneObject parent, Vector3 center, float radius, int count, float startDegrees = 180)
    {
        for (var i = 0; i < count; i++)
        {
            var degrees = startDegrees + 360f * i / count;
            var radians = degrees * MathUtil.Deg2Rad;
            var position = center + new Vector3(System.MathF.Sin(radians), 0, System.MathF.Cos(radians)) * radius;
            SpawnPoint(parent, EnumSpawnPointType.Arena, position, degrees + 180);
        }
    }

    /// <summary>The debug gizmos' wire box round a block, of its size in world units.</summary>
    private static void Guide(SceneObject block, Vector3 size) => block.AddComponent<LevelBlockGismos>().blockSize = size;

    public static NavMeshSurface Navigation(SceneObject root) => root.AddComponent<NavMeshSurface>();

    public static Material Sky(params Vector4[] stops) =>
        new(Vector4.One, ProceduralTextures.Gradient(128, stops));

    private static SceneObject Draw(SceneObject parent, string name, Vector3 center, Vector3 size, Mesh mesh,
        Vector4 color, Texture? texture = null)
    {
        var part = parent.Engine.CreateObject(name, parent);
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, texture);
        return part;
    }

    public static Vector3[] HexagonHull(float radius, float height)
    {
        var points = new Vector3[12];
        for (var i = 0; i < 6; i++)
        {
            var a = i * System.MathF.Tau / 6;
            var (x, z) = (System.MathF.Cos(a) * radius, System.MathF.Sin(a) * radius);
            points[i * 2] = new Vector3(x, -height / 2, z);
            points[i * 2 + 1] = new Vector3(x, height / 2, z);
        }
        return points;
    }

    private static Vector3[] CylinderHull(int segments)
    {
        var points = new Vector3[segments * 2];
        for (var i = 0; i < segments; i++)
        {
            var a = i * System.MathF.Tau / segments;
            var x = System.MathF.Cos(a) * 0.5f;
            var z = System.MathF.Sin(a) * 0.5f;
            points[i * 2] = new Vector3(x, -1f, z);
            points[i * 2 + 1] = new Vector3(x, 1f, z);
        }
        return points;
    }

    /// <summary>
    /// The usual lobby approach, around the lobby place (the player stands there facing +z): from high over the
    /// arena's far side down to a close, slightly raised view of the player's front.
    /// </summary>
    public static readonly Vector3[] DefaultLobbyPath =
        [new(-13f, 13f, 17f), new(-8f, 8f, 13f), new(-3f, 4.2f, 8.5f), new(1.3f, 1.7f, 6.4f)];

    /// <summary>
    /// A lobby camera path: an object placed at the lobby spawn point when the arena is the lobby, whose child
    /// carries the waypoints around that point.
    /// </summary>
    public static SceneObject LobbyCameraTrack(SceneObject parent, params Vector3[] waypoints)
    {
        var track = parent.Engine.CreateObject("Lobby Camera Track", parent);
        var path = parent.Engine.CreateObject("Path", track).AddComponent<DollyTrack>();
        path.Waypoints.AddRange(waypoints);
        return track;
    }
}
