using System;

namespace Knockabout.Tests.Progression;

/// <summary>A random source that answers the given draws in turn and counts them; past the end it fails the test.</summary>
internal sealed class ScriptedRandom(params double[] draws) : Random
{
    public int Drawn { get; private set; }

    public override double NextDouble() =>
        Drawn < draws.Length ? draws[Drawn++] : throw new InvalidOperationException("More draws than scripted");
}
