using System.Numerics;

namespace Knockabout.Platform.Tweening;

/// <summary>Something with named colour properties (a material), so colour tweens can reach them by name.</summary>
public interface IColorProperties
{
    Vector4 GetColor(string name);
    void SetColor(string name, Vector4 color);
}
