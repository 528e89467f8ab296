namespace Knockabout.Content.Body;

public enum BodyShapeKind
{
    Sphere,

    /// <summary>A capsule along its bone's Y axis.</summary>
    CapsuleY,

    /// <summary>A capsule across the body (X axis): hips and shoulders.</summary>
    CapsuleX,
    Box,
}
