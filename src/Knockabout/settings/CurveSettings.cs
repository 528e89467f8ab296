using System;
using System.Numerics;

namespace Knockabout.Settings;

/// <summary>An authored curve: keys of (time, value), straight between keys, flat beyond the ends.</summary>
public sealed class CurveSettings
{
    public Vector2[] keys = [];

    public CurveSettings() { }

    public CurveSettings(params Vector2[] keys) => this.keys = keys;

    public static CurveSettings Linear(float from, float to) => new(new Vector2(0, from), new Vector2(1, to));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].X) return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].X) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.X - a.X;
            return span <= 0 ? b.Y : a.Y + (b.Y - a.Y) * ((time - a.X) / span);
        }
        return keys[^1].Y;
    }
}
