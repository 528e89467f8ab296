namespace Knockabout.Platform.UI;

/// <summary>Where content sits inside a rectangle: texts and the children of layout groups.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
