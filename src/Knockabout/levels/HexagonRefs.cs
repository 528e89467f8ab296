using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>One hexagonal floor tile that glows and vanishes during a battle.</summary>
public sealed class HexagonRefs : Component
{
    /// <summary>The tile's visible mesh; its material's base colour is animated.</summary>
    public MeshRenderer? renderer;

    /// <summary>Kept until every other tile has started to vanish.</summary>
    public bool isForPlayerRevive;

    public bool isStartedDisappearing;
    public bool isDisappeared;
    public Vector4 colorAtStart;
}
