namespace Knockabout.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>No path: a point was too far off the mesh, or there is no mesh.</summary>
    Invalid,

    /// <summary>The end cannot be reached; the path leads to the reachable place nearest to it.</summary>
    Partial,

    Complete,
}
