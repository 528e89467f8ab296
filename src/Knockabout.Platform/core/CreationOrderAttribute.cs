using System;

namespace Knockabout.Platform.Core;

/// <summary>
/// Where a component type stands among the others at creation and in every per-frame step: lower first;
/// equal orders keep the order in which the components were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CreationOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
