using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>Places the children of its rectangle; reports the size they need (for a content-size fitter).</summary>
public interface ILayoutGroup
{
    Vector2 PreferredSize { get; }
    void Arrange();
}
