/*
 * Gives layout, clipping and hit tests one rectangle type, with edges counted as inside.
 */
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>An axis-aligned rectangle by its lower-left corner and size.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static UIRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Raising the upper corner to at least the lower one prevents negative sizes: spans 0..10 and
    /// 20..30 give start 20, width 0.
    /// </summary>
    public UIRect Intersect(UIRect other) =>
        FromMinMax(Vector2.Max(Min, other.Min), Vector2.Max(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)));
}
