using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>One leaderboard row: place, flag, name, hits, kills, coins, and the fighter's league with the points the battle added.</summary>
public sealed class LeaderboardEntryRefs : Component
{
    public Image? rankImage;
    public Text? rankText;
    public Image? flagImage;
    public Text? nameText;
    public Text? hitsCountText;
    public Text? killsCountText;
    public Text? moneyText;
    public Text? heroPoints;
    public Image? leagueIcon;
    public Text? leagueDivision;
    public SceneObject? playerOutline;
}
