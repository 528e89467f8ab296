/*
 * Checks how the event named in events.json becomes an EEventType and which warning a missing,
 * unreadable or unknown value leaves behind. A case writes its file into a temporary folder, opens
 * a log capture, loads the settings and asks them for the named event. The capture has to be open
 * before the load, because failures are judged by what was logged.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Settings;

public sealed class EventsFileSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees a file left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("knockabout-events").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A quoted "2" must be refused as an unknown name, although Enum.TryParse would take digits
    /// for a value. The row with an escaped line break expects '?' in its place, which keeps the
    /// warning on one line.
    /// </summary>
    [Theory]
    [InlineData("{ \"event\": \"none\" }", EEventType.None, null)]
    [InlineData("{ \"event\": \"halloween\" }", EEventType.Halloween, null)]
    [InlineData("{ \"event\": \"NewYear\" }", EEventType.NewYear, null)]
    [InlineData("{ \"event\": \"easter\" }", EEventType.None, "Unknown event in events.json: \"easter\"")]
    [InlineData("{ \"event\": \"2\" }", EEventType.None, "Unknown event in events.json: \"2\"")]
    [InlineData("{ \"event\": \"new year\" }", EEventType.None, "Unknown event in events.json")]
    [InlineData("{ \"event\": \"x\\ny\" }", EEventType.None, "Unknown event in events.json: \"x?y\"")]
    [InlineData("{ \"event\": 1 }", EEventType.None, "events.json could not be read at $.event")]
    [InlineData("{ }", EEventType.None, null)]
    [InlineData(null, EEventType.None, "events.json not found")]
    public void TheFileNamesTheEventAndABadValueMeansNone(string? content, EEventType expected, string? warned)
    {
        if (content != null) File.WriteAllText(Path.Combine(folder, "events.json"), content);
        using var capture = Log.Capture();

        var named = SettingsFile.Load<EventsFileSettings>(EventsFileSettings.FileName, folder).Named();

        Assert.Equal(expected, named);
        var warnings = capture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToList();
        if (warned == null) Assert.Empty(warnings);
        else Assert.Contains(warnings, w => w.Contains(warned, StringComparison.Ordinal));
    }

    [Fact]
    public void TheGameShipsWithNoEvent()
    {
        using var capture = Log.Capture();
        // With no folder given, Load uses its default place, so this reads the game's own
        // settings.
        Assert.Equal(EEventType.None, SettingsFile.Load<EventsFileSettings>(EventsFileSettings.FileName).Named());
        Assert.DoesNotContain(capture.Entries, e => e.Level >= LogLevel.Warning);
    }
}
