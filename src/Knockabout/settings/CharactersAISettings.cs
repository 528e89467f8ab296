namespace Knockabout.Settings;

/// <summary>How often the fighters' AI decides, and the distances at which it stops and strikes.</summary>
public sealed class CharactersAISettings
{
    public float aiUpdateDelay = 0.25f;
    public float minDistanceToTargetToStopMoving = 1.2f;
    public float minDistanceToTargetToAttack = 2.2f;

    /// <summary>Seconds after a stand-up before the AI attacks again.</summary>
    public float attackDelayFormStandUp = 0.6f;
}
