/*
 * Holds the view, buttons and labels for other code to drive; it has no behaviour, and references
 * may be null.
 */
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>The reward buttons of the level-complete screen.</summary>
public sealed class LevelCompleteBtnsViewRefs : Component
{
    public UIView? view;
    public Button? moneyBtn;
    public Text? moneyText;
    public Button? moneyForAdBtn;
    public Text? moneyForAdText;
    public Button? noThanksBtn;
}
