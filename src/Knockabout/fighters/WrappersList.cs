using System.Collections.Generic;

namespace Knockabout.Fighters;

/// <summary>The attack-clip editor's text: every clip's grid.</summary>
public sealed class WrappersList
{
    public List<Wrapper>? wrappers;
}
