namespace Knockabout.Platform.Core;

/// <summary>Where a frame's time goes, for the profiler: each moment of a frame is charged to exactly one.</summary>
public enum FrameCost
{
    /// <summary>The physics step: moved transforms picked up, Jitter2's step, bodies written back.</summary>
    Physics,

    /// <summary>Contact and trigger callbacks after a physics step.</summary>
    Contacts,

    /// <summary>Animators and the ragdoll blending.</summary>
    Animation,

    /// <summary>The game's own components and routines (AI, fighter and level logic).</summary>
    Logic,

    /// <summary>UI layout, pointer routing, UI components and tweens.</summary>
    UI,

    /// <summary>Drawing the world and the UI (window host only).</summary>
    Draw,

    /// <summary>Everything else: scene work, cameras, audio, services, presenting the frame.</summary>
    Rest,
}
