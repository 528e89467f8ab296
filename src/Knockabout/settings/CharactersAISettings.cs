namespace Knockabout.Settings;

/// <summary>How often the fighters' AI decides, and the distances at which it stops and strikes.</summary>
public sealed class CharactersAISettings
{
    public float aiUpdateDelay = 0.25f;
    /// <summary>Close enough to land a jab on the head: fists reach about 0.8 m ahead of the body.</summary>
    public float minDistanceToTargetToStopMoving = 0.85f;
    public float minDistanceToTargetToAttack = 1.4f;

    /// <summary>Seconds after a stand-up before the AI attacks again.</summary>
    public float attackDelayFormStandUp = 0.6f;
}
