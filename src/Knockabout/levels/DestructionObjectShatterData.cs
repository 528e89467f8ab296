using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>One shatter: who caused it, how fast the fragments fly, where it was struck and what breaks.</summary>
/// <param name="character">The fighter that broke the object (a fighter's refs), or null.</param>
public sealed record DestructionObjectShatterData(Component? character, Vector3 velocity, Vector3 shatterPoint,
    DestructionObjectRef destructionObject);
