using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Evaluates every enabled animator once a frame, after the game's Update and the frame's routines, then lets
/// the ragdoll blenders lay the physics over the animated pose, all before LateUpdate.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<Animator> animators = new();
    private readonly List<IAnimatedPoseConsumer> consumers = new();
    private readonly Engine engine;

    public AnimationSystem(Engine engine) => this.engine = engine;

    public int Order => 200;

    public FrameCost Cost => FrameCost.Animation;

    public IReadOnlyList<Animator> Animators => animators;

    /// <summary>The engine's animation system, added on first use.</summary>
    public static AnimationSystem For(Engine engine) =>
        engine.GetSystem<AnimationSystem>() ?? engine.AddSystem(new AnimationSystem(engine));

    public void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    public void Unregister(Animator animator) => animators.Remove(animator);

    public void Register(IAnimatedPoseConsumer consumer)
    {
        if (!consumers.Contains(consumer)) consumers.Add(consumer);
    }

    public void Unregister(IAnimatedPoseConsumer consumer) => consumers.Remove(consumer);

    public void Animate()
    {
        var dt = engine.Time.DeltaTime;
        for (var i = 0; i < animators.Count; i++) Guard(animators[i], dt);
        for (var i = 0; i < consumers.Count; i++) consumers[i].AfterAnimation(dt);
    }

    private static void Guard(Animator animator, float dt)
    {
        try { animator.Evaluate(dt); }
        catch (System.Exception e) { Log.Exception(e, $"The animator on '{animator.SceneObject.Name}' failed"); }
    }
}
