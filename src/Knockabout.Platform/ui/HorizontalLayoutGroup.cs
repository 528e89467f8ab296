namespace Knockabout.Platform.UI;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup() : base(Axis.Horizontal) { }
}
