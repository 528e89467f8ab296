namespace Knockabout.Settings;

/// <summary>How often the fighters' AI decides, and the distances at which it stops and strikes.</summary>
public sealed class CharactersAISettings
{
    public float aiUpdateDelay = 0.25f;
    /// <summary>
    /// Inside the reach of every blow: a blow with its step in lands from about 0.7 m to 1 m between the two
    /// bodies.
    /// </summary>
    public float minDistanceToTargetToStopMoving = 0.8f;

    /// <summary>No farther than the shortest reach of the blows, so an AI fighter does not swing at the air.</summary>
    public float minDistanceToTargetToAttack = 1f;

    /// <summary>Seconds after a stand-up before the AI attacks again.</summary>
    public float attackDelayFormStandUp = 0.6f;

    /// <summary>
    /// Blows in a row on one target without landing one: then the fighter breaks off, steps back and looks for
    /// another target, so two fighters locked together never trade blows for ever.
    /// </summary>
    public int strikesWithoutHitToBreakOff = 3;

    /// <summary>Seconds a fighter that broke off steps back and leaves that target alone.</summary>
    public float breakOffSeconds = 0.75f;
}
