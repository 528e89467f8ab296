/*
 * Tells sizing code such as ContentSizeFitter which dimension to set, width or height.
 */
namespace Knockabout.Platform.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
