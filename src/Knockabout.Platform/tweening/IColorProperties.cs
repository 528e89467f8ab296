using System.Numerics;

namespace Knockabout.Platform.Tweening;

/// <summary>Something with named colour properties (a material), so colour tweens can reach them by name.</summary>
public interface IColorProperties
{
    Vector4 GetColor(string property);
    void SetColor(string property, Vector4 color);
}
