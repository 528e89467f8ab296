using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tweening;

/// <summary>
/// Advances every playing tween once a frame, each on its own clock (game or real seconds) times its own
/// time scale, and drops the finished, killed and orphaned ones.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> added = new();

    /// <summary>Tweens still running or waiting for their delay.</summary>
    public int Count => tweens.Count + added.Count;

    public T Add<T>(T tween) where T : Tween
    {
        added.Add(tween);
        return tween;
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        tweens.AddRange(added);
        added.Clear();
        foreach (var tween in tweens)
        {
            if (tween.Parent != null || !tween.IsActive) continue;
            if (tween.IsLinkDead)
            {
                tween.Kill();
                continue;
            }
            Advance(tween, (tween.IsUnscaled ? unscaledDeltaTime : deltaTime) * tween.TimeScale);
        }
        tweens.RemoveAll(static t => t.Parent != null || !t.IsActive);
    }

    /// <summary>Kills every tween of a target (a sequence counts when one of its callers set that target).</summary>
    public int Kill(object target, bool complete = false)
    {
        int count = 0;
        foreach (var tween in AllTweens())
        {
            if (!tween.IsActive || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in AllTweens())
        {
            if (tween.IsPlaying && tween.Parent == null && Equals(tween.Target, target)) return true;
        }
        return false;
    }

    public void KillAll()
    {
        foreach (var tween in AllTweens()) tween.Kill();
    }

    // A getter or setter that throws (its target gone) ends that tween only.
    private static void Advance(Tween tween, float seconds)
    {
        try { tween.Advance(seconds); }
        catch (Exception e)
        {
            Log.Exception(e, "A tween failed and was killed");
            tween.Kill();
        }
    }

    private List<Tween> AllTweens()
    {
        // A copy, so callbacks fired by a kill may start or kill other tweens.
        var all = new List<Tween>(tweens);
        all.AddRange(added);
        return all;
    }
}
