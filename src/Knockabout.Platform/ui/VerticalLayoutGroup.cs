/*
 * Fixes the direction of the shared linear layout to vertical.
 */
namespace Knockabout.Platform.UI;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public VerticalLayoutGroup() : base(Axis.Vertical) { }
}
