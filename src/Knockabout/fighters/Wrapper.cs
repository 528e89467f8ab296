using System.Collections.Generic;

namespace Knockabout.Fighters;

/// <summary>One attack clip's grid in the editor's text: the clip's animation name and its cells in row order, 1 for set.</summary>
public sealed class Wrapper
{
    public string? name;
    public List<int>? toggles;
}
