using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Helpers;

/// <summary>Random draws over the engine's random source.</summary>
public static class RandomHelper
{
    private static System.Random Source => Engine.Current?.Random ?? System.Random.Shared;

    /// <summary>A uniform integer in [0, count).</summary>
    public static int Random(int count) => count <= 0 ? 0 : Source.Next(count);

    /// <summary>A uniform integer in [min, max); min when the bounds are equal.</summary>
    public static int Random(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A uniform float in [min, max].</summary>
    public static float Random(float min, float max) => min + (max - min) * (float)Source.NextDouble();

    public static float Random(Vector2 range) => Random(range.X, range.Y);

    /// <summary>A uniform integer in [(int)x, (int)y), the bounds truncated toward zero.</summary>
    public static int RandomFromVector(Vector2 range) => Random((int)range.X, (int)range.Y);

    /// <summary>True when a draw in [0, 1) falls below the chance: 0 never passes, 1 always does.</summary>
    public static bool Random(float chance) => Source.NextDouble() < chance;

    /// <summary>
    /// A weighted index: a draw in [0, sum) picks the first index whose running sum exceeds it, so a zero
    /// weight is never picked. −1 for no weights; the first index when every weight is 0.
    /// </summary>
    public static int Random(float[] weights)
    {
        if (weights.Length == 0) return -1;
        var sum = 0.0;
        foreach (var w in weights) sum += Math.Max(0f, w);
        if (sum <= 0) return 0;
        var draw = Source.NextDouble() * sum;
        var running = 0.0;
        for (var i = 0; i < weights.Length; i++)
        {
            running += Math.Max(0f, weights[i]);
            if (running > draw) return i;
        }
        return LastPositive(weights);
    }

    public static T? Random<T>(T[] array, float[] weights)
    {
        if (array.Length == 0) return default;
        if (array.Length != weights.Length)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Utils:random(list, weights):list.count != weights.count!!! list.count = {0}, weights.count = {1}",
                array.Length, weights.Length));
            return default;
        }
        var index = Random(weights);
        return index < 0 ? default : array[index];
    }

    public static T RandomElement<T>(T[] elements) => elements[Random(elements.Length)];

    /// <summary>A random point inside a rectangle given by its four world corners (bottom-left first, clockwise).</summary>
    public static Vector3 RandomPointFromZone(Vector3[] corners)
    {
        var bottomLeft = corners[0];
        var topLeft = corners[1];
        var bottomRight = corners[3];
        return new Vector3(
            Random(bottomLeft.X, bottomRight.X),
            Random(bottomLeft.Y, topLeft.Y),
            (bottomLeft.Z + bottomRight.Z) / 2f);
    }

    // Rounding can leave the draw at the very top of the sum; it then belongs to the last weight that counts.
    private static int LastPositive(float[] weights)
    {
        for (var i = weights.Length - 1; i >= 0; i--)
            if (weights[i] > 0) return i;
        return 0;
    }
}
