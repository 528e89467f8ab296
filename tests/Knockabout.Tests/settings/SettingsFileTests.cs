/*
 * Checks that SettingsFile.Load reads a JSON file into a settings record, and falls back to the
 * record's defaults with a warning when the file is missing or unreadable. Cases write the file
 * into a temporary folder, load it by name without the extension, and inspect both the values and
 * the captured log.
 */
using System;
using System.IO;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("knockabout-settings").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A comment and a trailing comma are accepted. In the fourth row the key is valid and only the
    /// delay is bad, yet the key falls back too: one unreadable value discards the whole record.
    /// </summary>
    [Theory]
    [InlineData("{ \"sdkKey\": \"k-1\", \"reloadAdDelayAfterLoadFailed\": 2.5 }", "k-1", 2.5f, null)]
    [InlineData("{ // designers' note\n \"sdkKey\": \"k-2\", }", "k-2", 5f, null)]
    [InlineData("{ \"sdkKey\": 12 }", "", 5f, "ads.json could not be read at $.sdkKey")]
    [InlineData("{ \"sdkKey\": \"k-3\", \"reloadAdDelayAfterLoadFailed\": \"k-3 soon\" }", "", 5f,
        "ads.json could not be read at $.reloadAdDelayAfterLoadFailed")]
    [InlineData("not json at all k-3", "", 5f, "ads.json could not be read")]
    [InlineData(null, "", 5f, "ads.json not found")]
    public void AFileThatCannotBeReadLeavesTheDefaults(string? content, string key, float reloadDelay, string? warned)
    {
        if (content != null) File.WriteAllText(Path.Combine(folder, "ads.json"), content);
        using var capture = Log.Capture();

        var settings = SettingsFile.Load<AdsSettings>("ads", folder);

        Assert.Equal(key, settings.sdkKey);
        Assert.Equal(reloadDelay, settings.reloadAdDelayAfterLoadFailed);
        // The marker k-3 stands in the unreadable files, so this proves that warnings give the
        // position of a fault without quoting the file's content.
        Assert.DoesNotContain(capture.Entries, e => e.Text.Contains("k-3"));
        if (warned == null) Assert.Empty(capture.Entries);
        else Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(warned));
    }

    [Fact]
    public void ConnectionSettingsReadNullAsTheMachinesState()
    {
        File.WriteAllText(Path.Combine(folder, "connection.json"), "{ \"forcedReachability\": null }");
        Assert.Null(SettingsFile.Load<ConnectionSettings>("connection", folder).forcedReachability);
        // Overwriting the same file makes the second load prove that Load reads the disk again.
        // Assert.False also fails on null, so false and null must stay distinct.
        File.WriteAllText(Path.Combine(folder, "connection.json"), "{ \"forcedReachability\": false }");
        Assert.False(SettingsFile.Load<ConnectionSettings>("connection", folder).forcedReachability);
    }
}
