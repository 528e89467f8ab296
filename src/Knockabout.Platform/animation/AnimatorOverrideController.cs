using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>
/// A controller with clip slots replaced: a slot is the name of a clip the controller plays ("Attack",
/// "Victory"). A replacement applies to states entered after it is set, in the same frame included; a state
/// already playing keeps its clip.
/// </summary>
public sealed class AnimatorOverrideController(AnimatorController controller) : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> replacements = new();

    public override AnimatorController Definition { get; } = controller;

    /// <summary>The clip in a slot: its replacement, or null for the controller's own clip.</summary>
    public AnimationClip? this[string slot]
    {
        get => replacements.GetValueOrDefault(slot);
        set
        {
            if (value == null) replacements.Remove(slot);
            else replacements[slot] = value;
        }
    }

    public override AnimationClip Resolve(AnimationClip clip) => replacements.GetValueOrDefault(clip.Name) ?? clip;
}
