using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>Marks a sumo arena on its root: every fighter there wears the common sumo body.</summary>
public sealed class SumoLevelRefs : Component
{
}
