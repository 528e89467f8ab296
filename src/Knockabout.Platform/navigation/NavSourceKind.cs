namespace Knockabout.Platform.Navigation;

public enum NavSourceKind
{
    /// <summary>Its top is floor to walk on.</summary>
    Walkable,

    /// <summary>It blocks the floor under and around it.</summary>
    Obstacle,
}
