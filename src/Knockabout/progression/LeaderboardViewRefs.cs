using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The wins leaderboard view: the player's row with the total, its sync state, the note on other players, a close button.</summary>
public sealed class LeaderboardViewRefs
{
    public UIView? view;
    public Button? closeBtn;
    public Text? nameText;
    public Text? totalText;
    public Text? stateText;
}
