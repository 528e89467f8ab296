/*
 * Enforces layout rules by reading the platform's source text rather than its compiled types.
 * PlatformSources supplies the files, each test picks out those that break its rule, and NoneOf
 * fails with the full list, so one run shows every stray.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Knockabout.Platform.Tests.Architecture;

/// <summary>The shape of the platform: each library's calls in a folder of their own, namespaces and file names that say where things are.</summary>
public partial class PlatformLayoutTests
{
    [Theory]
    [InlineData("Raylib_cs", "raylibcs")]
    [InlineData("Jitter2", "jitter")]
    public void ALibraryIsUsedOnlyInsideItsOwnFolders(string library, string folder)
    {
        var users = PlatformSources.All.Where(f => f.Uses(library)).ToList();

        // Guards against an empty pass: if the search found no use of the library at all, the rule
        // below would hold for nothing.
        Assert.Contains(users, f => InFolder(f, folder));
        NoneOf(users.Where(f => !InFolder(f, folder)).Select(f => f.Path), $"{library} used outside a '{folder}' folder");
    }

    [Fact]
    public void EveryNamespaceIsItsFolder()
    {
        var strays = PlatformSources.All
            .Select(f => (f.Path, Expected: ExpectedNamespace(f), Actual: Namespace().Match(f.Code).Groups[1].Value))
            .Where(f => !string.Equals(f.Expected, f.Actual, StringComparison.OrdinalIgnoreCase))
            .Select(f => $"{f.Path}: {f.Actual}");

        NoneOf(strays, "A namespace that is not its folder");
    }

    [Fact]
    public void EveryFileHoldsOneTypeNamedAfterIt()
    {
        var strays = PlatformSources.All
            .Select(f => (f.Path, Named: System.IO.Path.GetFileName(f.Path).Split('.')[0], Types: TopLevelTypes(f)))
            .Where(f => f.Types.Length != 1 || f.Types[0] != f.Named)
            .Select(f => $"{f.Path}: {string.Join(", ", f.Types)}");

        NoneOf(strays, "A file that does not hold exactly the type it is named after");
    }

    private static void NoneOf(IEnumerable<string> strays, string rule)
    {
        var found = strays.ToList();
        Assert.True(found.Count == 0, $"{rule}:\n  {string.Join("\n  ", found)}");
    }

    /// <summary>
    /// Compares whole path segments at any depth: physics/jitter is inside jitter, but jitterbug is
    /// not.
    /// </summary>
    private static bool InFolder(SourceFile file, string folder) => file.Folder.Split('/').Contains(folder);

    private static string ExpectedNamespace(SourceFile file) =>
        file.Folder.Length == 0 ? "Knockabout.Platform" : "Knockabout.Platform." + file.Folder.Replace('/', '.');

    private static string[] TopLevelTypes(SourceFile file) =>
        TopLevelType().Matches(file.Code).Select(m => m.Groups[1].Value).Distinct().ToArray();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    // Declarations at the start of a line are the file's own; nested ones are indented.
    [GeneratedRegex(@"^(?:(?:public|internal|file|static|sealed|abstract|readonly|partial|unsafe|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?,\s]+?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();
}
