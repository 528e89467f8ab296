namespace Knockabout.Settings;

/// <summary>The red-light yard's tuning: the lights' lengths, when a turret shoots, how the doll turns.</summary>
public sealed class SquidGameSettings
{
    /// <summary>A fighter whose head moves faster than this (units per second) under red is shot.</summary>
    public float minSpeedToShoot = 2.5f;

    public float greenLightDuration = 4f;
    public float yellowLightDuration = 1.2f;
    public float redLightDuration = 3f;

    /// <summary>Seconds a turret rests after a shot.</summary>
    public float turretCooldown = 1.5f;

    /// <summary>Chance, in percent, that an AI fighter strikes anyway under yellow or red.</summary>
    public float opponentFailChanceInPercent = 10f;

    /// <summary>Seconds of the doll's head turn at yellow, and back at green.</summary>
    public float headRotationToTime = 0.6f;
    public float headRotationFromTime = 0.6f;

    /// <summary>Seconds from the start of green to the light song.</summary>
    public float redGreenSoundDelay = 0.3f;

    /// <summary>Real seconds a turret holds its fire after it switched to a new target.</summary>
    public float turretAfterTargetChangedCooldown = 0.5f;
}
