using Knockabout.Levels;

namespace Knockabout.Fighters;

/// <summary>
/// What the fall logic needs of an interactive arena object (the arena objects implement it): its kind,
/// whether it is live, who set it off, and how hard a knock-out object pushes.
/// </summary>
public interface ILevelObject : IArenaObject
{
    /// <summary>Activated, or always active.</summary>
    bool IsActive { get; }

    CharacterRefs? ActivatedByCharacter { get; }

    float KnockOutImpulse { get; }
}
