using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Keyframed local rotations (and position offsets from the bind pose) of named bones, with an optional root
/// translation that the animator turns into root motion, and named events.
/// </summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, RotationTrack> rotations = new();
    private readonly Dictionary<string, VectorTrack> offsets = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false, Interpolation interpolation = Interpolation.Smooth)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "A clip needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        Interpolation = interpolation;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public Interpolation Interpolation { get; }

    /// <summary>Horizontal travel of the character over the clip, in the character's own space (forward +Z).</summary>
    public VectorTrack? Root { get; private set; }

    public IReadOnlyDictionary<string, RotationTrack> Rotations => rotations;
    public IReadOnlyDictionary<string, VectorTrack> Offsets => offsets;
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a rotation key in Euler degrees (applied Z, X, then Y).</summary>
    public AnimationClip Rotate(string bone, float time, float x, float y = 0, float z = 0) =>
        Rotate(bone, time, MathUtil.Euler(x, y, z));

    public AnimationClip Rotate(string bone, float time, Quaternion rotation)
    {
        if (!rotations.TryGetValue(bone, out var track)) rotations[bone] = track = new RotationTrack();
        track.Add(time, rotation);
        return this;
    }

    /// <summary>Adds a key of a bone's offset from its bind position (a hip that drops, a body that leans).</summary>
    public AnimationClip Offset(string bone, float time, Vector3 offset)
    {
        if (!offsets.TryGetValue(bone, out var track)) offsets[bone] = track = new VectorTrack();
        track.Add(time, offset);
        return this;
    }

    public AnimationClip Travel(float time, Vector3 rootPosition)
    {
        (Root ??= new VectorTrack()).Add(time, rootPosition);
        return this;
    }

    public AnimationClip Event(float time, string name)
    {
        events.Add(new AnimationEvent(time, name, Name));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The same keys, events and travel under another name (a stand-in for a clip slot).</summary>
    public AnimationClip CopyAs(string name, bool? loop = null)
    {
        var copy = new AnimationClip(name, Length, loop ?? Loop, Interpolation);
        foreach (var (bone, track) in rotations)
            foreach (var key in track.Keys) copy.Rotate(bone, key.Time, key.Value);
        foreach (var (bone, track) in offsets)
            foreach (var key in track.Keys) copy.Offset(bone, key.Time, key.Value);
        if (Root != null)
            foreach (var key in Root.Keys) copy.Travel(key.Time, key.Value);
        foreach (var e in events) copy.Event(e.Time, e.Name);
        return copy;
    }

    /// <summary>
    /// Root travel between two unwrapped times in seconds: a looping clip keeps travelling a full cycle's
    /// distance per lap, a one-shot clip stops at its end.
    /// </summary>
    public Vector3 RootTravel(float fromTime, float toTime)
    {
        if (Root == null || Root.Keys.Count == 0) return Vector3.Zero;
        return RootAt(toTime) - RootAt(fromTime);
    }

    // Root travel is always linear: an eased root would make walking fighters surge and stall.
    private Vector3 RootAt(float time)
    {
        var root = Root!;
        if (!Loop) return root.Sample(Math.Clamp(time, 0, Length), Interpolation.Linear);
        var laps = MathF.Floor(time / Length);
        var cycle = root.Sample(Length, Interpolation.Linear) - root.Sample(0, Interpolation.Linear);
        return root.Sample(time - laps * Length, Interpolation.Linear) + cycle * laps;
    }
}
