using System.Numerics;

namespace Knockabout.Settings;

/// <summary>Tuning of the game scene's cameras: the lobby travel, the battle zooms and the battle follow offsets.</summary>
public sealed class CameraSettings
{
    /// <summary>Degrees; the lobby camera's and the win camera's lens.</summary>
    public float fieldOfViewLobbyLandscape = 42f;

    /// <summary>Degrees: x the battle lens, y the lens of a knock-out zoom.</summary>
    public Vector2 fieldOfViewRangeLandscape = new(50f, 38f);

    public CurveSettings fieldOfViewEaseOnHit = new(new Vector2(0, 0), new Vector2(0.5f, 0.8f), new Vector2(1, 1));

    /// <summary>Seconds the knock-out zoom holds.</summary>
    public float fieldOfViewDurationOnHit = 0.35f;

    /// <summary>Seconds: x zooming in, y zooming back out.</summary>
    public Vector2 fieldOfViewTransitionTimeOnHit = new(0.12f, 0.45f);

    public float lobbyCameraTrackDuration = 3.2f;
    public CurveSettings lobbyCameraTrackEase = new(new Vector2(0, 0), new Vector2(0.25f, 0.12f), new Vector2(0.6f, 0.62f),
        new Vector2(0.85f, 0.92f), new Vector2(1, 1));

    /// <summary>How much faster the lobby travel runs once the player taps or opens the shop.</summary>
    public float timeScaleForSpeedUpDolly = 3f;

    public CurveSettings fieldOfViewEaseOnBattleStart = new(new Vector2(0, 0), new Vector2(0.4f, 0.65f), new Vector2(1, 1));
    public float fieldOfViewChangeTimeOnBattleStart = 1.2f;

    /// <summary>Degrees: the wide lens a battle opens with before it tightens to the battle lens.</summary>
    public float fieldOfViewOnBattleStartLandscape = 54f;

    /// <summary>
    /// Battle follow offsets near the arena's centre (max) and far from it (min), as sizes: each camera keeps
    /// the side its own offset points to.
    /// </summary>
    public Vector3 followOffsetForRunningCamerasMax = new(1.8f, 5.4f, 7.5f);
    public Vector3 followOffsetForRunningCamerasMin = new(1.4f, 4.5f, 6f);

    /// <summary>Per second: how fast the tracked player position and the follow offset catch up.</summary>
    public float playerPosSmoothKoef = 4f;
    public float offsetSmoothKoef = 2f;
}
