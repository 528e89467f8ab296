/*
 * Reads the platform project's C# sources from the repository once and holds them as an ordered
 * list for tests that inspect code as text. The repository root is found by climbing from the test
 * binaries' folder, so the working directory doesn't matter.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;

namespace Knockabout.Platform.Tests.Architecture;

/// <summary>The platform's source files as this test run's build tree holds them, with the comments taken out.</summary>
internal static partial class PlatformSources
{
    public static IReadOnlyList<SourceFile> All { get; } = Read();

    private static List<SourceFile> Read()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Knockabout.Platform");
        var files = new List<SourceFile>();
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Separators are unified first, so the prefix checks below and folder lookups on the
            // path work the same on Windows.
            string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.StartsWith("bin/") || relative.StartsWith("obj/")) continue;
            files.Add(new SourceFile(relative, Comments().Replace(File.ReadAllText(path), "")));
        }
        files.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return files;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Knockabout.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Knockabout.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Singleline lets the block pattern cross line breaks, while a line comment stops before its
    /// newline, which stays in the code.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();
}
