using System.Text.RegularExpressions;

namespace Knockabout.Platform.Tests.Architecture;

/// <summary>One source file: its path below the project folder (with '/') and its code without comments.</summary>
internal sealed record SourceFile(string Path, string Code)
{
    /// <summary>The folders between the project and the file, e.g. "physics/jitter".</summary>
    public string Folder => Path.Contains('/') ? Path[..Path.LastIndexOf('/')] : "";

    public bool Uses(string library) => Regex.IsMatch(Code, $@"\b{Regex.Escape(library)}\b");
}
