/*
 * Keeps keys in ascending time order and blends the two around a requested time. Add maintains the
 * order that Sample's binary search needs; subclasses supply the blend.
 */
using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>Keys of one value over time, kept sorted; sampling clamps before the first and after the last key.</summary>
public abstract class Track<T>
{
    private readonly List<Keyframe<T>> keys = new();

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public void Add(float time, T value)
    {
        // An equal time replaces the old key, so neighbours differ in time and Sample does not
        // divide by zero.
        var index = keys.FindIndex(k => k.Time >= time);
        if (index < 0) { keys.Add(new(time, value)); return; }
        if (keys[index].Time == time) keys[index] = new(time, value);
        else keys.Insert(index, new(time, value));
    }

    public T Sample(float time, Interpolation interpolation)
    {
        if (keys.Count == 0) throw new InvalidOperationException("A track without keys cannot be sampled.");
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var next = FindNext(time);
        var a = keys[next - 1];
        var b = keys[next];
        var t = (time - a.Time) / (b.Time - a.Time);
        // Eases both ends: t = 0.25 becomes 0.0625 * 2.5 = 0.156.
        if (interpolation == Interpolation.Smooth) t = t * t * (3f - 2f * t);
        return Interpolate(a.Value, b.Value, t);
    }

    protected abstract T Interpolate(T a, T b, float t);

    /// <summary>
    /// Sample has ruled out both ends, so the first later key lies in 1..Count - 1; keys at 0, 1, 2
    /// and time 1 give index 2.
    /// </summary>
    private int FindNext(float time)
    {
        int low = 1, high = keys.Count - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time <= time) low = mid + 1;
            else high = mid;
        }
        return low;
    }
}
