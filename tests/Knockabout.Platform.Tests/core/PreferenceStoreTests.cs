/*
 * Checks the preference store on real files: saving and reloading, damaged content, failed writes,
 * folder locking and the choice of data folder. Tests on disk use a unique temporary folder, and a
 * second store opened on it shows what was really written rather than what the first holds in
 * memory. The log is captured for the whole test, so errors reported while a store opens can be
 * counted.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made up here. Tests that plant a file create the folder first; others leave
    /// that to the store or the lock, which is why Dispose checks that it exists.
    /// </summary>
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
        // The folder doesn't exist yet at this point; opening a store on it still works, and reads
        // give "" or the caller's default.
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
        // Reading an entry as the wrong kind must not remove or convert it.
        Assert.True(store.HasKey("name") && store.HasKey("count"));
    }

    [Fact]
    public void DeleteAllErasesTheStoreAndNothingElseInTheFolder()
    {
        var store = new PreferenceStore(folder);
        store.SetString("a", "1");
        store.SetInt("b", 2);
        // A foreign file stands beside the store's own, to show that erasing doesn't clear the
        // whole folder.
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

    /// <summary>
    /// The cases are an empty file, text that isn't JSON, JSON cut off in the middle, and valid
    /// JSON whose root is an array instead of an object. The file as a whole can't be used, so it
    /// is moved away with its content unchanged, one error is logged and the store is writable
    /// again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("{\"StoredData\":\"{\\\"mon")]
    [InlineData("[1,2]")]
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

    /// <summary>
    /// The root is a valid object here, so just the entry "a" is lost. Its value is a boolean, a
    /// fraction, an object, a null, or 4294967296, which is 2^32 and too large for an int.
    /// </summary>
    [Theory]
    [InlineData("{\"keep\":\"yes\",\"a\":true}")]
    [InlineData("{\"keep\":\"yes\",\"a\":1.5}")]
    [InlineData("{\"keep\":\"yes\",\"a\":{\"StoredData\":\"secret-ish\"}}")]
    [InlineData("{\"keep\":\"yes\",\"a\":null}")]
    [InlineData("{\"keep\":\"yes\",\"a\":4294967296}")]
    public void AnUnusableEntryIsKeptAsideAndLeftOutAloneWhileTheRestLoads(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, content);

        var store = new PreferenceStore(folder);

        Assert.False(store.HasKey("a"));
        Assert.Equal("yes", store.GetString("keep"));
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + PreferenceStore.UnusableEntriesMarker + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(log.Errors);
        // The error names the entry by its JSON path but must not repeat its value, which could be
        // private.
        Assert.Contains("$.a", error);
        Assert.DoesNotContain("secret-ish", error);
        Assert.True(store.SetString("b", "fresh"));
        var next = new PreferenceStore(folder);
        Assert.Equal(("yes", "fresh", false), (next.GetString("keep"), next.GetString("b"), next.HasKey("a")));
        // Saving "b" rewrote the store without the unusable entry, so opening it again finds
        // nothing to set aside and there is still one copy.
        Assert.Single(Directory.GetFiles(folder, "*" + PreferenceStore.UnusableEntriesMarker + "*"));
    }

    [Fact]
    public void ASecondUnusableFileIsKeptBesideTheFirstOne()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, "{\"a\":true}");
        _ = new PreferenceStore(folder);
        File.WriteAllText(StoreFile, "{\"a\":false}");
        _ = new PreferenceStore(folder);
        var kept = Directory.GetFiles(folder, "*" + PreferenceStore.UnusableEntriesMarker + "*");
        // Directory listings have no guaranteed order, so the contents are sorted; "false" comes
        // before "true".
        Assert.Equal(["{\"a\":false}", "{\"a\":true}"], kept.Select(File.ReadAllText).Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheHolderOfTheFolderRemovesTheLeftoversOfAKilledWriter(bool held)
    {
        new PreferenceStore(folder).SetString("a", "1");
        // Imitates the temporary file of a writer that died before finishing: the store's name, a
        // unique part and the temporary suffix.
        var leftover = StoreFile + ".0123456789abcdef" + AtomicFile.TemporarySuffix;
        File.WriteAllText(leftover, "{\"a\":\"half");
        using var folderLock = DataFolderLock.Acquire(folder);
        // Must be acquired after folderLock, so that this one is refused. The store then gets a
        // lock it doesn't hold and has to leave the leftover alone, as it might belong to the real
        // holder. It can read the saved entry either way.
        using var other = held ? null : DataFolderLock.Acquire(folder);

        var store = new PreferenceStore(held ? folderLock : other!);

        Assert.Equal("1", store.GetString("a"));
        Assert.Equal(held, !File.Exists(leftover));
    }

    [Fact]
    public void ASecondHolderOfTheFolderIsRefusedUntilTheFirstLetsGo()
    {
        var first = DataFolderLock.Acquire(folder);
        using var second = DataFolderLock.Acquire(folder);
        Assert.Equal((true, false), (first.IsHeld, first.HeldElsewhere));
        Assert.Equal((false, true), (second.IsHeld, second.HeldElsewhere));
        // Released by hand in the middle of the test, because the third attempt can succeed only
        // once the first has let go.
        first.Dispose();
        using var third = DataFolderLock.Acquire(folder);
        Assert.True(third.IsHeld);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNeitherHeldNorRefused()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        // A regular file stands where the parent folder should be, so the path can't be created.
        // This has to be told apart from a folder held by someone else, hence both flags false and
        // a problem given.
        using var folderLock = DataFolderLock.Acquire(Path.Combine(blocked, "inner"));
        Assert.Equal((false, false), (folderLock.IsHeld, folderLock.HeldElsewhere));
        Assert.NotNull(folderLock.Problem);
    }

    /// <summary>
    /// Something other than a regular file sits at the store's path. The store must open without
    /// hanging, refuse to write, and name in the log what it found there.
    /// </summary>
    [Theory]
    [InlineData("folder", "a folder")]
    [InlineData("pipe", "a named pipe")]
    public void APathThatIsNotARegularFileIsRefusedAtOnceAndLeftAsItIs(string kind, string named)
    {
        Directory.CreateDirectory(folder);
        if (kind == "folder") Directory.CreateDirectory(StoreFile);
        else Assert.Equal(0, Fifo.Make(StoreFile));

        PreferenceStore? opened = null;
        // Opening a named pipe for reading can block until a writer appears. The separate thread
        // turns such a hang into a failed assertion after 20 seconds, and as a background thread
        // it can't keep the test process alive.
        var opening = new Thread(() => opened = new PreferenceStore(folder)) { IsBackground = true };
        opening.Start();
        Assert.True(opening.Join(TimeSpan.FromSeconds(20)), "opening the store blocked");
        var store = opened!;

        Assert.False(store.SetString("a", "1"));
        Assert.Equal(WriteFailureKind.PathInUse, store.LastWriteFailure?.Kind);
        Assert.Equal(named, FileKind.NotARegularFile(StoreFile));
        Assert.Contains(log.Errors, e => e.Contains(named));
    }

    [Fact]
    public void AWriteThatFailsIsReportedAndLeavesTheStoreAsItWas()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new PreferenceStore(Path.Combine(blocked, "inner"));

        Assert.False(store.SetString("a", "1"));
        // The entry must not stay in memory either, or the running program would see a value that
        // is gone at the next start.
        Assert.False(store.HasKey("a"));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// An absolute XDG path is used with "knockabout" added. When it is null, empty or relative,
    /// the folder falls back to .local/share below the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/me", "/home/me", "/data/me/knockabout")]
    [InlineData(null, "/home/me", "/home/me/.local/share/knockabout")]
    [InlineData("", "/home/me", "/home/me/.local/share/knockabout")]
    [InlineData("relative/path", "/home/me", "/home/me/.local/share/knockabout")]
    public void TheDataFolderFollowsTheXdgRule(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(xdgDataHome, home));
}
