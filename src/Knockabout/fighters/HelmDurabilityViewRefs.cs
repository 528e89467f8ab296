using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>The player's helm widget in a battle: the helm's picture and the blows to the head it still takes.</summary>
public sealed class HelmDurabilityViewRefs
{
    public UIView? view;
    public Text? text;
}
