/*
 * Names a view's steps; Showing and Hiding can interrupt each other.
 */
namespace Knockabout.Platform.UI;

public enum ViewState
{
    Hidden,
    Showing,
    Visible,
    Hiding,
}
