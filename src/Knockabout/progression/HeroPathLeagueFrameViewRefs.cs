using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>One league frame of the hero path screen; the screen fills in its parts.</summary>
public sealed class HeroPathLeagueFrameViewRefs : Component
{
}
