using System;

namespace Knockabout.Platform.Core;

/// <summary>Ends a build scope: the components added inside wake now.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Lifecycle lifecycle;

    internal BuildScope(Lifecycle lifecycle) => this.lifecycle = lifecycle;

    public void Dispose() => lifecycle.EndBuild();
}
