using System;
using System.Collections.Concurrent;
using System.Threading;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>A state's motion that plays one clip.</summary>
public sealed class ClipMotion(AnimationClip clip) : Motion
{
    // Motions are shared by every engine of the process (clip sets are built once), so the copies are too.
    private ConcurrentDictionary<AnimationClip, ClipMotion>? copies;

    public AnimationClip Clip { get; } = clip;

    public override string Name => Clip.Name;
    public override bool IsLooping => Clip.Loop;

    public override float Length(AnimatorParameters parameters) => Clip.Length;

    public override Motion Resolve(Func<AnimationClip, AnimationClip> resolveClip)
    {
        var resolved = resolveClip(Clip);
        if (resolved == Clip) return this;
        // Kept per clip: a slot that changes at every attack must not make a new motion every time.
        if (copies == null) Interlocked.CompareExchange(ref copies, new ConcurrentDictionary<AnimationClip, ClipMotion>(), null);
        return copies.GetOrAdd(resolved, static clip => new ClipMotion(clip));
    }

    public override void Sample(MotionContext context, float normalizedTime, Pose pose) =>
        context.Skeleton.SampleInto(Clip, ClipTime(normalizedTime), pose);

    public override Vector3 RootTravel(AnimatorParameters parameters, float fromNormalized, float toNormalized) =>
        Clip.RootTravel(fromNormalized * Clip.Length, toNormalized * Clip.Length);

    /// <summary>Events in (from, to]; the animator starts a state just below 0 so an event at 0 fires once.</summary>
    public override void CollectEvents(AnimatorParameters parameters, float fromNormalized, float toNormalized,
        List<AnimationEvent> passed)
    {
        if (Clip.Events.Count == 0 || toNormalized <= fromNormalized) return;
        if (!Clip.Loop) { CollectLap(fromNormalized, Math.Min(toNormalized, 1), passed); return; }
        for (var lap = MathF.Max(MathF.Floor(fromNormalized), 0); lap <= toNormalized; lap++)
            CollectLap(fromNormalized - lap, Math.Min(toNormalized - lap, 1), passed);
    }

    private float ClipTime(float normalizedTime)
    {
        if (!Clip.Loop) return Math.Clamp(normalizedTime, 0, 1) * Clip.Length;
        return (normalizedTime - MathF.Floor(normalizedTime)) * Clip.Length;
    }

    private void CollectLap(float from, float to, List<AnimationEvent> passed)
    {
        var events = Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = e.Time / Clip.Length;
            if (at > from && at <= to) passed.Add(e);
        }
    }
}
