using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Knockabout.Tests.Architecture;

namespace Knockabout.Tests.Services.Analytics;

/// <summary>
/// The golden event log: a new player's first session (<see cref="EventRoad"/>) sends exactly the events of the
/// checked-in file, in its order, to the same services, with the same parameter keys in the same order, the same
/// value types and the same values. A renamed, missing or reordered event fails here long before a dashboard
/// shows a hole. After a deliberate change, <c>UPDATE_GOLDEN=1</c> rewrites the file; review it in its commit.
/// The road runs alone: beside other tests' engines on other threads its log came out different now and then.
/// </summary>
[Collection(PlayedAlone.Name)]
public class EventRoadTests
{
    public static readonly string GoldenPath =
        Path.Combine(SourceTreeTests.RepositoryRoot(), "tests", "Knockabout.Tests", "services", "event_road.expected.jsonl");

    /// <summary>
    /// Values the road cannot pin, by "event.parameter", each with its reason; their key and type are still
    /// compared, only the value is free. Empty while the road pins everything: the frame step fixes every
    /// duration ("time" counts frames of the analytics clock), the seed and the clock fix the daily arena and the
    /// opponents, the fake device fixes the locale and the connection, and the road waits for the remote values
    /// (the one answer that comes from another thread) before any lobby reads them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> FreeValues = new Dictionary<string, string>();

    [Fact]
    public void ANewPlayersFirstSessionSendsTheGoldenEventLog()
    {
        using var road = new EventRoad();
        road.Play();
        var actual = road.Lines();

        if (Environment.GetEnvironmentVariable("UPDATE_GOLDEN") == "1")
        {
            File.WriteAllLines(GoldenPath, actual);
            return;
        }
        Assert.True(File.Exists(GoldenPath), "No golden event log at " + GoldenPath + "; run with UPDATE_GOLDEN=1 to write it.");
        var difference = Difference(File.ReadAllLines(GoldenPath), actual, FreeValues);
        Assert.True(difference == null, difference);
    }

    [Fact]
    public void TheComparisonNamesTheFirstDifferingLineAndTheMissingAndExtraEvents()
    {
        string[] golden =
        [
            """{"seq":1,"service":"events","event":"show_lobby","params":{"result":1}}""",
            """{"seq":2,"service":"events","event":"lobby_play","params":{}}""",
            """{"seq":3,"service":"events","event":"view_tasks","params":{}}""",
        ];

        Assert.Null(Difference(golden, golden));
        var renamed = Difference(golden, [golden[0], golden[1].Replace("lobby_play", "lobby_plays"), golden[2]])!;
        Assert.Contains("line 2", renamed);
        Assert.Contains("missing: events lobby_play", renamed);
        Assert.Contains("extra: events lobby_plays", renamed);
        Assert.Contains("line 1", Difference(golden, [golden[0].Replace("\"result\":1", "\"result\":\"1\""), golden[1], golden[2]])!);
        Assert.Contains("line 1", Difference(golden, [golden[0].Replace("\"result\":1", "\"result\":2"), golden[1], golden[2]])!);
        Assert.Contains("line 3", Difference(golden, golden[..2])!);
        Assert.Contains("line 2", Difference(golden, [golden[0], golden[2], golden[1]])!);
    }

    [Fact]
    public void OnlyTheNamedValuesMayDifferAndTheirTypeStillCounts()
    {
        var free = new Dictionary<string, string> { ["level_start.level_name"] = "for this test only" };
        string golden = """{"seq":1,"service":"events","event":"level_start","params":{"level_number":1,"level_name":"01_meadow"}}""";

        Assert.Null(Difference([golden], [golden.Replace("01_meadow", "02_beach")], free));
        Assert.NotNull(Difference([golden], [golden.Replace("\"01_meadow\"", "2")], free));
        Assert.NotNull(Difference([golden], [golden.Replace("\"level_number\":1", "\"level_number\":2")], free));
    }

    /// <summary>Nothing when the logs agree; else the first differing line and the events missing and extra.</summary>
    internal static string? Difference(IReadOnlyList<string> golden, IReadOnlyList<string> actual, IReadOnlyDictionary<string, string>? free = null)
    {
        free ??= new Dictionary<string, string>();
        var expected = golden.Select(l => Comparable(l, free)).ToList();
        var got = actual.Select(l => Comparable(l, free)).ToList();
        var first = Enumerable.Range(0, Math.Max(expected.Count, got.Count))
            .FirstOrDefault(i => i >= expected.Count || i >= got.Count || expected[i] != got[i], -1);
        if (first < 0) return null;
        var report = new StringBuilder($"The event log differs from {GoldenPath} first at line {first + 1}:\n");
        report.Append("  expected: ").Append(first < golden.Count ? golden[first] : "(end of log)").Append('\n');
        report.Append("  actual:   ").Append(first < actual.Count ? actual[first] : "(end of log)").Append('\n');
        var expectedNames = golden.Select(NameOf).ToList();
        var actualNames = actual.Select(NameOf).ToList();
        foreach (var name in actualNames) expectedNames.Remove(name);
        foreach (var name in golden.Select(NameOf)) actualNames.Remove(name);
        report.Append("  missing: ").Append(expectedNames.Count == 0 ? "none" : string.Join(", ", expectedNames)).Append('\n');
        report.Append("  extra: ").Append(actualNames.Count == 0 ? "none" : string.Join(", ", actualNames)).Append('\n');
        report.Append("Run with UPDATE_GOLDEN=1 to rewrite the file after a deliberate change.");
        return report.ToString();
    }

    /// <summary>"service event", the key an event is counted by.</summary>
    private static string NameOf(string line)
    {
        using var json = JsonDocument.Parse(line);
        return json.RootElement.GetProperty("service").GetString() + " " + json.RootElement.GetProperty("event").GetString();
    }

    /// <summary>A line without its sequence number, each value with its JSON kind, the free values as their kind alone.</summary>
    private static string Comparable(string line, IReadOnlyDictionary<string, string> free)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        var name = root.GetProperty("event").GetString();
        var text = new StringBuilder(root.GetProperty("service").GetString()).Append(' ').Append(name);
        foreach (var parameter in root.GetProperty("params").EnumerateObject())
        {
            text.Append(' ').Append(parameter.Name).Append(':').Append(parameter.Value.ValueKind).Append('=');
            if (!free.ContainsKey(name + "." + parameter.Name)) text.Append(parameter.Value.GetRawText());
        }
        return text.ToString();
    }
}
