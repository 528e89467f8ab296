using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>The giant doll's head, which turns away at green and faces the field at yellow and red.</summary>
public sealed class SquidGameDollHeadRefs : Component
{
    public Transform? toRotate;
}
