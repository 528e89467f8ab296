using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>The two glove models of a worn pair, moved onto the fighter's hands when dressed.</summary>
public sealed class GlovesRefs : Component
{
    public Transform? leftGlove;
    public Transform? rightGlove;
}
