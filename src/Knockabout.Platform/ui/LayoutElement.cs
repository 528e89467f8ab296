using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Overrides the size a layout group gives its object (negative: not set), or takes it out of layout.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public bool IgnoreLayout { get; set; }
}
