using System;
using System.IO;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = Log.Capture();

    private string StoreFile => Path.Combine(folder, PreferenceStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EntriesSurviveIntoTheNextStart()
    {
        var store = new PreferenceStore(folder);
        Assert.True(store.SetString("StoredData", "{\"money\":5}"));
        Assert.True(store.SetInt("Sound", 1));

        var next = new PreferenceStore(folder);
        Assert.Equal("{\"money\":5}", next.GetString("StoredData"));
        Assert.Equal(1, next.GetInt("Sound"));
    }

    [Fact]
    public void AnEmptyFolderHoldsNoEntries()
    {
        var store = new PreferenceStore(folder);
        Assert.False(store.HasKey("StoredData"));
        Assert.Equal("", store.GetString("StoredData"));
        Assert.Equal(7, store.GetInt("Sound", 7));
    }

    [Fact]
    public void AnEntryReadAsTheOtherKindGivesTheDefault()
    {
        var store = new PreferenceStore(folder);
        store.SetString("name", "Ann");
        store.SetInt("count", 3);
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal("none", store.GetString("count", "none"));
        Assert.True(store.HasKey("name") && store.HasKey("count"));
    }

    [Fact]
    public void DeleteAllErasesTheStoreAndNothingElseInTheFolder()
    {
        var store = new PreferenceStore(folder);
        store.SetString("a", "1");
        store.SetInt("b", 2);
        File.WriteAllText(Path.Combine(folder, "other.txt"), "not ours");

        Assert.True(store.DeleteAll());

        Assert.False(new PreferenceStore(folder).HasKey("a"));
        Assert.False(new PreferenceStore(folder).HasKey("b"));
        Assert.True(File.Exists(Path.Combine(folder, "other.txt")));
    }

    [Fact]
    public void DeleteKeyRemovesOneEntry()
    {
        var store = new PreferenceStore(folder);
        store.SetString("a", "1");
        store.SetString("b", "2");
        store.DeleteKey("a");
        var next = new PreferenceStore(folder);
        Assert.False(next.HasKey("a"));
        Assert.Equal("2", next.GetString("b"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("{\"StoredData\":\"{\\\"mon")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":true}")]
    [InlineData("{\"a\":1.5}")]
    public void AnUnreadableFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, content);

        var store = new PreferenceStore(folder);

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(StoreFile));
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(log.Errors);
        Assert.True(store.SetString("a", "fresh"));
        Assert.Equal("fresh", new PreferenceStore(folder).GetString("a"));
    }

    [Fact]
    public void LeftoversOfAKilledWriterAreRemoved()
    {
        new PreferenceStore(folder).SetString("a", "1");
        var leftover = StoreFile + ".0123456789abcdef" + AtomicFile.TemporarySuffix;
        File.WriteAllText(leftover, "{\"a\":\"half");

        Assert.Equal("1", new PreferenceStore(folder).GetString("a"));
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void AWriteThatFailsIsReportedAndLeavesTheStoreAsItWas()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new PreferenceStore(Path.Combine(blocked, "inner"));

        Assert.False(store.SetString("a", "1"));
        Assert.False(store.HasKey("a"));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("/data/me", "/home/me", "/data/me/knockabout")]
    [InlineData(null, "/home/me", "/home/me/.local/share/knockabout")]
    [InlineData("", "/home/me", "/home/me/.local/share/knockabout")]
    [InlineData("relative/path", "/home/me", "/home/me/.local/share/knockabout")]
    public void TheDataFolderFollowsTheXdgRule(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(xdgDataHome, home));
}
