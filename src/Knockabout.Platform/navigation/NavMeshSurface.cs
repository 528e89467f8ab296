using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Navigation;

/// <summary>
/// The navigation mesh of an arena: built at Start from its listed boxes and the active
/// <see cref="NavMeshSource"/> objects below it, and rebuilt whenever the arena changes (<see cref="Rebuild"/>, which reuses the last build's buffers).
/// </summary>
public sealed class NavMeshSurface : Component
{
    private readonly List<NavBox> walkable = new();
    private readonly List<NavBox> obstacles = new();
    private readonly List<NavMeshSource> sources = new();

    public NavMeshSettings Settings { get; set; } = new();

    /// <summary>Boxes listed by hand, in world space, besides the sources found below this object.</summary>
    public List<NavBox> Walkable { get; } = new();
    public List<NavBox> Obstacles { get; } = new();

    public NavMesh? Mesh { get; private set; }

    /// <summary>Grows with every rebuild, so a path planned on an older mesh can be re-planned.</summary>
    public int Version { get; private set; }

    public void Rebuild()
    {
        walkable.Clear();
        obstacles.Clear();
        walkable.AddRange(Walkable);
        obstacles.AddRange(Obstacles);
        SceneObject.GetComponentsInChildren(sources);
        foreach (var source in sources)
        {
            if (!source.Enabled || !source.SceneObject.ActiveInHierarchy) continue;
            (source.Kind == NavSourceKind.Walkable ? walkable : obstacles).Add(source.WorldBox());
        }
        sources.Clear();
        if (Mesh == null || Mesh.Settings != Settings) Mesh = NavMesh.Build(walkable, obstacles, Settings);
        else Mesh.Rebuild(walkable, obstacles);
        Version++;
    }

    /// <summary>A path on the current mesh; false (and an invalid path) before the first build or off the mesh.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        if (Mesh == null) { path.Clear(); return false; }
        return Mesh.CalculatePath(from, to, path);
    }

    protected override void Start()
    {
        if (Mesh == null) Rebuild();
    }
}
