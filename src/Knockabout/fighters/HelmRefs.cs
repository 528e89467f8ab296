using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>The helm part of a worn cloth: how it sits on the head and its intact and broken looks.</summary>
public sealed class HelmRefs : Component
{
    /// <summary>Covers the whole head: sits at the full-head point and hides the extra head parts too.</summary>
    public bool isFullHead;

    public bool hideHead;

    /// <summary>Overhead views use the tall-helm offset while it is worn whole.</summary>
    public bool isTall;

    public SceneObject? whole;

    /// <summary>The broken helm, one child per piece.</summary>
    public SceneObject? broken;

    /// <summary>Set when the durability runs out; a broken helm no longer moves the overhead views.</summary>
    public bool isBroken;
}
