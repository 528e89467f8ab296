/*
 * Decides, per axis, whether ContentSizeFitter resizes a rectangle or leaves it.
 */
namespace Knockabout.Platform.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
