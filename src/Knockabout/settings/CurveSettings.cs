using System.Numerics;
using Knockabout.Platform.Tweening;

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

    /// <summary>The same straight pieces as a tween curve: each key's slopes are those of its two segments.</summary>
    public Curve ToCurve()
    {
        var curve = new Curve();
        for (var i = 0; i < keys.Length; i++)
        {
            var slopeIn = i > 0 ? Slope(keys[i - 1], keys[i]) : 0;
            var slopeOut = i < keys.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0;
            curve.AddKey(new CurveKey(keys[i].X, keys[i].Y, slopeIn, slopeOut));
        }
        return curve;
    }

    private static float Slope(Vector2 a, Vector2 b) => b.X - a.X <= 0 ? 0 : (b.Y - a.Y) / (b.X - a.X);
}
