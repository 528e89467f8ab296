namespace Knockabout.Platform.Core;

/// <summary>
/// An engine-wide service with hooks into the frame (physics, tweens, animation, rendering). Systems run by
/// <see cref="Order"/>, lower first, at each hook; every hook has a do-nothing default.
/// </summary>
public interface IEngineSystem
{
    int Order => 0;

    /// <summary>
    /// Just before a component wakes. False keeps it asleep (no Awake, no enable, no frame steps) until its
    /// object is activated again; the system that refuses says why.
    /// </summary>
    bool BeforeAwake(Component component) => true;

    /// <summary>What the profiler charges this system's hooks to.</summary>
    FrameCost Cost => FrameCost.Rest;

    /// <summary>One physics step, after the FixedUpdate callbacks.</summary>
    void FixedStep(float deltaTime) { }

    /// <summary>After Update and the frame's routines (tweens run here).</summary>
    void Frame() { }

    /// <summary>Before LateUpdate (animation evaluation and ragdoll blending run here).</summary>
    void Animate() { }

    /// <summary>After LateUpdate.</summary>
    void LateFrame() { }

    /// <summary>After the frame's destructions.</summary>
    void EndFrame() { }

    /// <summary>Once, when the game has quit and the quit's last writes are made.</summary>
    void Shutdown() { }
}
