using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Content.Body;

/// <summary>One rounded piece of a fighter's body on a bone, with the colour it is drawn in.</summary>
public sealed class BodyPiece : Component
{
    public BodyShape Shape { get; internal set; }
    public Vector4 Color { get; internal set; } = Vector4.One;
}
