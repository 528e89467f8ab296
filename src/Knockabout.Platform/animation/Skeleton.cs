using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Animation;

/// <summary>
/// The bones an animator drives: named transforms below a root with their bind pose. Clips address bones by
/// name; each clip's names are resolved once per skeleton.
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, int> indexByName = new();
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    private readonly Transform[] bones;
    private readonly Vector3[] bindPositions;
    private readonly Quaternion[] bindRotations;

    /// <summary>Takes the named descendants of <paramref name="root"/> as bones; missing names are an error.</summary>
    public Skeleton(Transform root, IEnumerable<string> boneNames)
    {
        Root = root;
        var found = new List<Transform>();
        foreach (var name in boneNames)
        {
            var bone = root.SceneObject.Name == name ? root : root.Find(name);
            if (bone == null) throw new ArgumentException($"The skeleton has no bone '{name}'.");
            indexByName[name] = found.Count;
            found.Add(bone);
        }
        bones = found.ToArray();
        bindPositions = Array.ConvertAll(bones, b => b.LocalPosition);
        bindRotations = Array.ConvertAll(bones, b => b.LocalRotation);
    }

    public Transform Root { get; }
    public int Count => bones.Length;

    public Transform this[int index] => bones[index];

    public string NameOf(int index) => bones[index].SceneObject.Name;

    public int IndexOf(string boneName) => indexByName.TryGetValue(boneName, out var index) ? index : -1;

    public Transform? Find(string boneName) => IndexOf(boneName) is var i and >= 0 ? bones[i] : null;

    public void ResetToBind(Pose pose)
    {
        Array.Copy(bindRotations, pose.Rotations, bones.Length);
        Array.Clear(pose.Offsets);
    }

    /// <summary>Writes a pose onto the bone transforms.</summary>
    public void Apply(Pose pose)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].LocalRotation = pose.Rotations[i];
            bones[i].LocalPosition = bindPositions[i] + pose.Offsets[i];
        }
    }

    public Pose CreatePose()
    {
        var pose = new Pose(bones.Length);
        ResetToBind(pose);
        return pose;
    }

    /// <summary>Overwrites the bones a clip animates with its values at a time (seconds, already wrapped).</summary>
    public void SampleInto(AnimationClip clip, float time, Pose pose)
    {
        var binding = Bind(clip);
        foreach (var (index, track) in binding.Rotations) pose.Rotations[index] = track.Sample(time, clip.Interpolation);
        foreach (var (index, track) in binding.Offsets) pose.Offsets[index] = track.Sample(time, clip.Interpolation);
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var binding)) return binding;
        binding = new ClipBinding();
        foreach (var (name, track) in clip.Rotations)
            if (IndexOf(name) is var i and >= 0) binding.Rotations.Add((i, track));
        foreach (var (name, track) in clip.Offsets)
            if (IndexOf(name) is var i and >= 0) binding.Offsets.Add((i, track));
        bindings[clip] = binding;
        return binding;
    }

    private sealed class ClipBinding
    {
        public readonly List<(int Index, RotationTrack Track)> Rotations = new();
        public readonly List<(int Index, VectorTrack Track)> Offsets = new();
    }
}
