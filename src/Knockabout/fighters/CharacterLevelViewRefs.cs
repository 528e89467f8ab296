using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>
/// The level badge over one fighter: its level number (or "X" at the top) and a bar of the experience toward
/// the next level, blue for the player's side and red for the others, and the player's bonus icon. The logic
/// moves this object after the fighter's head; the drawn part, <see cref="label"/>, sits on a screen canvas of
/// its own and is kept over that point.
/// </summary>
public sealed class CharacterLevelViewRefs : Component
{
    public Text? levelText;
    public Image? fillImage;
    public Sprite? playerFillSprite;
    public Sprite? enemyFillSprite;
    public Image? bonusIcon;

    /// <summary>Pictures by bonus tile kind (its value as the index).</summary>
    public Sprite?[] bonusIconsSprites = [];

    public CharacterRefs? character;

    /// <summary>The drawn badge; none on a bare badge.</summary>
    public RectTransform? label;

    /// <summary>The canvas of <see cref="label"/>, found when the badge is made.</summary>
    public Canvas? labelCanvas;

    /// <summary>The badge's state of the bonus icon's little animation: "Up" while it plays.</summary>
    public string bonusAnimationState = "";
}
