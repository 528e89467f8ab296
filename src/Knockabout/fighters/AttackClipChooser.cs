using System.Collections.Generic;
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The clip of the next attack: one allowed for this step of the attack cycle at the fighter's level, never
/// the same clip a third time in a row while another is allowed.
/// </summary>
public static class AttackClipChooser
{
    public static List<AttackClipSettings> Available(AttackClipSettings[] clips, int attackId, int level)
    {
        var available = new List<AttackClipSettings>();
        foreach (var clip in clips)
            if (Allowed(clip, attackId, level)) available.Add(clip);
        return available;
    }

    public static List<AttackClipSettings> WithoutRepeat(AttackClipSettings[] clips, int attackId, int level,
        CharacterAttackAnimationInfo info)
    {
        var available = Available(clips, attackId, level);
        if (info.animationPlayedCount <= 1) return available;
        var others = available.FindAll(c => c.clip != info.lastAttackAnimationName);
        return others.Count > 0 ? others : available;
    }

    /// <summary>Picks the next clip and counts it into the fighter's record; the first clip (logged) when none is allowed.</summary>
    public static AttackClipSettings? Choose(AttackClipSettings[] clips, int attackId, int level, CharacterAttackAnimationInfo info)
    {
        // The same draw as picking from WithoutRepeat's list, counted in place: it runs at every attack.
        int available = 0, others = 0;
        foreach (var candidate in clips)
        {
            if (!Allowed(candidate, attackId, level)) continue;
            available++;
            if (candidate.clip != info.lastAttackAnimationName) others++;
        }
        var skipLast = info.animationPlayedCount > 1 && others > 0;
        var count = skipLast ? others : available;
        AttackClipSettings? clip;
        if (count > 0) clip = Nth(clips, attackId, level, skipLast ? info.lastAttackAnimationName : null, RandomHelper.Random(count))!;
        else
        {
            Log.Error($"Cannot get attack animation for level : {level} | attackId : {attackId}");
            if (clips.Length == 0) return null;
            clip = clips[0];
            Log.Error("Fallback to clip : " + clip.clip);
        }
        Count(info, clip.clip);
        return clip;
    }

    private static bool Allowed(AttackClipSettings clip, int attackId, int level) => InTable(clip, attackId, level) && clip.usage[attackId, level];

    private static AttackClipSettings? Nth(AttackClipSettings[] clips, int attackId, int level, string? skipped, int n)
    {
        foreach (var clip in clips)
        {
            if (!Allowed(clip, attackId, level) || (skipped != null && clip.clip == skipped)) continue;
            if (n-- == 0) return clip;
        }
        return null;
    }

    public static void Count(CharacterAttackAnimationInfo info, string clipName)
    {
        info.animationPlayedCount++;
        if (clipName == info.lastAttackAnimationName) return;
        info.lastAttackAnimationName = clipName;
        info.animationPlayedCount = 1;
    }

    private static bool InTable(AttackClipSettings clip, int attackId, int level) =>
        attackId >= 0 && attackId < clip.usage.GetLength(0) && level >= 0 && level < clip.usage.GetLength(1);
}
