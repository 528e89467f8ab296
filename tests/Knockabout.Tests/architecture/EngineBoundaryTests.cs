/*
 * Guards the line between game and engine in two ways: one test reads the compiled game assembly's
 * reference list, the others search the game's source text with regular expressions. GameSources
 * finds the source tree by climbing from the test output folder and strips comments, so a clock
 * named only in a comment does not count. A broken source rule fails with the path and matched
 * text of each hit.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Knockabout.Tests.Architecture;

/// <summary>The game reaches the machine only through the engine: no engine library, no clock of its own.</summary>
public partial class EngineBoundaryTests
{
    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Jitter2")]
    public void TheGameDoesNotReferenceAnEngineLibrary(string library)
    {
        var references = Assembly.Load("Knockabout").GetReferencedAssemblies().Select(a => a.Name).ToList();

        // Proves the list was really read, so the absence check below cannot pass on an empty one.
        Assert.Contains("Knockabout.Platform", references);
        Assert.DoesNotContain(library, references);
    }

    [Fact]
    public void TheGameReadsTheDateOnlyFromTheEnginesClock()
    {
        var reads = GameSources()
            .SelectMany(file => ClockRead().Matches(file.Code).Select(m => $"{file.Path}: {m.Value}"))
            .ToList();

        Assert.True(reads.Count == 0, "Read Engine.Clock instead:\n  " + string.Join("\n  ", reads));
    }

    [Fact]
    public void OnlyTheClockHubWritesTheTimeScaleAndThePhysicsStep()
    {
        // The path must be written as GameSources yields it, relative and with forward slashes;
        // moving that file means changing this text.
        var writes = GameSources()
            .Where(file => file.Path != "frame/helpers/TimeScaleFeature.cs")
            .SelectMany(file => ClockWrite().Matches(file.Code).Select(m => $"{file.Path}: {m.Value}"))
            .ToList();

        Assert.True(writes.Count == 0, "Ask TimeScaleFeature instead:\n  " + string.Join("\n  ", writes));
    }

    /// <summary>The game's source files (path below src/Knockabout, code without comments).</summary>
    private static IEnumerable<(string Path, string Code)> GameSources()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Knockabout");
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Windows separators become slashes, so the folder checks below and the exempted path
            // in the time scale test match there too.
            string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (!relative.StartsWith("bin/") && !relative.StartsWith("obj/"))
                yield return (relative, Comments().Replace(File.ReadAllText(path), ""));
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Knockabout.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Knockabout.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\bDateTime(Offset)?\s*\.\s*(Now|UtcNow|Today)\b|\bStopwatch\b|\bEnvironment\s*\.\s*TickCount(64)?\b|\bTimeProvider\s*\.\s*System\b")]
    private static partial Regex ClockRead();

    /// <summary>
    /// The lookahead lets comparisons through: Time.TimeScale = 0 matches, Time.TimeScale == 0 does
    /// not.
    /// </summary>
    [GeneratedRegex(@"\bTime\s*\.\s*(TimeScale|FixedDeltaTime)\s*=(?!=)")]
    private static partial Regex ClockWrite();

    /// <summary>
    /// Singleline lets a block comment span lines; a line comment still stops at its newline.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();
}
