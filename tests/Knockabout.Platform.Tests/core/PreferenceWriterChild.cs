using System;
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
