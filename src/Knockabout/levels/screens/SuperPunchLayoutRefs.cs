using Knockabout.Platform.Core;

namespace Knockabout.Levels.Screens;

/// <summary>An arrangement of the ring battle's cards: a fixed set of card slots, filled in fighter order.</summary>
public sealed class SuperPunchLayoutRefs : Component
{
    public SuperPunchAvaterRefs[] avatars = [];
}
