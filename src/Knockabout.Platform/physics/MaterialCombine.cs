namespace Knockabout.Platform.Physics;

/// <summary>How the friction or bounciness of two touching colliders is combined. When the two differ, the later entry wins.</summary>
public enum MaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
