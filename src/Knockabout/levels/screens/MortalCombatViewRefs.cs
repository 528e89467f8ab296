using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels.Screens;

/// <summary>The overlay of a round-mode battle: the cards, the round caption and the two banners.</summary>
public sealed class MortalCombatViewRefs : Component
{
    public UIView? view;
    public MortalCombatLayoutRefs? landscapeLayout;
    public Text? roundInfo;

    /// <summary>The caption's translation binding; the round numbers are appended after it.</summary>
    public Localize? roundInfoLocalize;
    public UIView? fatalityView;
    public UIView? fightView;
    public string fatalityReadySprite = "";
    public string fatalityEmptySprite = "";
    public Vector4 deadStateColor = new(0.35f, 0.35f, 0.38f, 1f);
}
