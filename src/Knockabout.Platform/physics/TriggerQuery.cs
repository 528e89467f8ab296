namespace Knockabout.Platform.Physics;

/// <summary>Whether a ray cast, sphere cast or overlap test reports trigger colliders.</summary>
public enum TriggerQuery
{
    Hit,
    Ignore,
}
