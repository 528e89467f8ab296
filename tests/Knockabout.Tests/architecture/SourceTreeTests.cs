/*
 * Reads the game's C# sources as text and compares them with their place on disk. Both tests walk
 * the files that SourceFiles yields, match them with the generated regexes, and collect each
 * mismatch in a list, so one failure reports the whole set. SourceFiles depends on RepositoryRoot,
 * which needs the tests to run from a folder beneath the solution file.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Knockabout.Tests.Architecture;

/// <summary>Names say where things are: a file's namespace is its folder, and a file is named after its type.</summary>
public partial class SourceTreeTests
{
    public static TheoryData<string, string> Projects() => new()
    {
        { "src/Knockabout", "Knockabout" },
    };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Namespaces_follow_folders(string project, string rootNamespace)
    {
        var wrong = new List<string>();
        foreach (var file in SourceFiles(project))
        {
            var declared = NamespaceLine().Match(File.ReadAllText(file.Path));
            var expected = string.Join('.', new[] { rootNamespace }.Concat(file.Folders));
            // Case is ignored, so a folder "frame" agrees with a namespace part "Frame". A file
            // without a file-scoped namespace line fails too, reported as "(none)".
            if (!declared.Success || !string.Equals(declared.Groups[1].Value, expected, StringComparison.OrdinalIgnoreCase))
                wrong.Add($"{file.Relative}: namespace {(declared.Success ? declared.Groups[1].Value : "(none)")}, folder says {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void A_file_holds_the_type_it_is_named_after(string project, string rootNamespace)
    {
        // The shared theory data passes two values, so the parameter has to stay although only the
        // project matters here.
        _ = rootNamespace;
        var wrong = new List<string>();
        foreach (var file in SourceFiles(project))
        {
            var types = TopLevelType().Matches(File.ReadAllText(file.Path)).Select(m => m.Groups[1].Value).Distinct().ToList();
            // Cutting at the first dot lets "Shop.Prices.cs" hold a part of Shop. Repeated names
            // count once, and a file with no top-level type passes.
            var stem = Path.GetFileName(file.Path).Split('.')[0];
            if (types.Count > 0 && (types.Count > 1 || types[0] != stem))
                wrong.Add($"{file.Relative}: holds {string.Join(", ", types)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private sealed record SourceFile(string Path, string Relative, string[] Folders);

    private static IEnumerable<SourceFile> SourceFiles(string project)
    {
        var root = Path.Combine(RepositoryRoot(), project);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            // For "Frame/Save/Store.cs" the parts are Frame, Save and Store.cs; dropping the last
            // leaves the folders, hence the expected Knockabout.Frame.Save.
            var parts = relative.Split('/');
            if (parts[0] is "bin" or "obj") continue;
            yield return new SourceFile(path, project + "/" + relative, parts[..^1]);
        }
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until the solution file appears.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Knockabout.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Knockabout.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    // Types declared at the file's top level (not nested: those are indented).
    [GeneratedRegex(@"^(?:public |internal |file )?(?:static |sealed |abstract |readonly |partial |ref )*(?:class|struct|interface|enum|record(?: struct| class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();
}
