using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// The seasonal event of the run and the game-wide things it shows. The event is fixed when the scene is built
/// and nothing changes it while the game runs.
/// </summary>
public sealed class EventsFeature : Component
{
    public EventsSettings settings = new();
    public EEventType currentEvent;

    // New Year
    public ParticleEmitter? snowFallFX;

    // Halloween
    public SceneObject? ghosts;
    public SceneObject? halloweenImage;

    /// <summary>The lobby fog sweep now running, if any.</summary>
    public Tween? fogDistanceAtLobbyTween;
}
