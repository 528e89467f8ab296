using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

/// <summary>A child process that writes ever newer records into a preference store until it is killed.</summary>
internal static class PreferenceWriterChild
{
    public const string Mode = "preference-writer";
    public const string Key = "record";
    public const string WritingLine = "writing";

    public static int Run(string folder)
    {
        var store = new PreferenceStore(folder);
        var counter = RecordJson.Deserialize<CountedRecord>(store.GetString(Key))?.counter ?? 0;
        for (var announced = false; ; announced = true)
        {
            if (!store.SetString(Key, RecordJson.Serialize(CountedRecord.For(++counter)))) return 1;
            if (announced) continue;
            Console.Out.WriteLine(WritingLine);
            Console.Out.Flush();
        }
    }
}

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
