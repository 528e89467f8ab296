namespace Knockabout.Platform.Navigation;

/// <summary>How finely a navigation mesh samples the floor and how big the agents walking on it are.</summary>
public sealed record NavMeshSettings
{
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Walkable space keeps this far from edges and obstacles, so a path never hugs a drop.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    /// <summary>Obstacles whose bottom is higher than this above the floor are walked under.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Largest height difference between neighbouring cells that still connects them.</summary>
    public float MaxStepHeight { get; init; } = 0.35f;

    /// <summary>How far a query point may lie off the mesh and still be snapped onto it.</summary>
    public float MaxSnapDistance { get; init; } = 6f;
}
