using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>
/// The tuning of one arena fought in rounds: the finishing blow, the pauses between rounds, the slow-down and
/// camera of a fatality, the x-ray window, the round records one of which each battle draws, where the death
/// zone stands and the two bosses of a last round.
/// </summary>
public sealed class MortalCombatGameSettings
{
    /// <summary>Knock-outs a fighter deals before its next blow is a fatality.</summary>
    public int hitsToFatality = 2;

    /// <summary>The x-ray skeleton made for each fighter.</summary>
    public Template? skeleton;

    // Rounds
    /// <summary>Whether the player can suffer a fatality (and gets a skeleton and an outline).</summary>
    public bool fatalityToPlayer;

    /// <summary>Real seconds before the next enemy is prepared.</summary>
    public float delayForNextEnemy = 2f;

    /// <summary>Real seconds between putting the player back and calling the next enemy.</summary>
    public float delayAfterPrepareNewRound = 0.5f;

    // Player
    /// <summary>Fade-back of the slow-down after a fatality on the player; the revive offer waits for it.</summary>
    public float playerInFatalitySlowMotionFadeout = 0.5f;

    /// <summary>Hold of the slow-down after a fatality on the player.</summary>
    public float playerInFatalitySlowMotionDuration = 1.5f;

    // Character outline
    public Vector4 outlineColor = new(1f, 0.85f, 0.3f, 1f);

    // Slow motion
    /// <summary>Hold of the slow-down after a fatality on an enemy, also waited before the next round.</summary>
    public float slowMotionDuration = 1.5f;

    public float slowMotionFadeout = 0.5f;
    public float timeScaleWhileFatality = 0.2f;

    /// <summary>Field of view of the cameras that follow a fatality's victim.</summary>
    public float cameraFieldOfView = 40f;

    // X-ray window
    /// <summary>Real seconds before the window grows.</summary>
    public float delayForStencilMask;

    /// <summary>Real seconds the window takes to grow (and half of it to shrink).</summary>
    public float stencilMaskScaleTime = 0.3f;

    /// <summary>The x-ray window.</summary>
    public Template? stencilMask;

    /// <summary>The window's final scale.</summary>
    public float maskScaleMultiplier = 1f;

    /// <summary>Real seconds the grown window stays before it shrinks.</summary>
    public float stencilMaskFadeoutTime = 1f;

    // Bones outline
    /// <summary>Real seconds until the victim's outline and skeleton go.</summary>
    public float outlineHideDelay = 1.5f;

    // Shattered bone pieces
    public float delayForPartsImpulse;
    public float dealyForPartsKinematic = 0.6f;
    public float partsStopTime = 0.4f;

    // Character layers
    public int outerLayer;
    public int mainBodyLayer;
    public int ragdollLayer;
    public int defaultLayer;

    /// <summary>The records one of which each battle draws.</summary>
    public List<MortalCombatRoundSettings> roundSettings = new();

    // Death zone
    public Vector3 deathZonePosition;

    // Special characters
    public CharacterSkinSettings? vexhornPrefab;
    public CharacterSkinSettings? drumoltPrefab;
}
