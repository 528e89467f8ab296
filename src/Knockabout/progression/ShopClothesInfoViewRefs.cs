using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The hint that tells how clothes open.</summary>
public sealed class ShopClothesInfoViewRefs
{
    public UIView? view;
    public Text? headerTxt;
    public Text? firstHintTxt;
    public Text? secondHintTxt;
    public Button? closeBtn;
}
