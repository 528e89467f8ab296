using System.Collections.Generic;
using System.Linq;

namespace Knockabout.Platform.Tests.Core;

/// <summary>A record whose every part follows from its counter, so a torn or mixed write shows.</summary>
public sealed class CountedRecord
{
    public long counter;
    public List<long> values = new();
    public string text = "";

    public static CountedRecord For(long counter) => new()
    {
        counter = counter,
        values = Enumerable.Repeat(counter, ValueCount(counter)).ToList(),
        text = new string('x', TextLength(counter)),
    };

    public bool IsWhole =>
        values.Count == ValueCount(counter) && values.All(v => v == counter) && text.Length == TextLength(counter);

    private static int ValueCount(long counter) => 500 + (int)(counter % 500);
    private static int TextLength(long counter) => (int)(counter % 4000);
}
