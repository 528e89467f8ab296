using System;
using System.Collections.Generic;
using System.Security.Cryptography;

namespace Knockabout.Frame.Helpers;

public static class Extenstions
{
    /// <summary>
    /// Shuffles in place from the end with a cryptographically strong, unbiased draw; works for any length
    /// and draws nothing for lists of fewer than two entries.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = RandomNumberGenerator.GetInt32(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The same shuffle drawn from a given generator (the engine's seeded one), so a seeded run repeats it.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
