using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The coin counter: the amount and the plus button that opens the coin shop.</summary>
public sealed class MoneyViewRefs
{
    public UIView? view;
    public Text? moneyText;
    public Button? btn;
    public Image? plusImg;
}
