/*
 * Holds the UI parts of one fighter's cell, the sprites its check and background can switch
 * between, and the fighter it stands for; it has no logic, and as each reference may be null, code
 * using them must check first.
 */
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One cell of the character shop's strip of fighters.</summary>
public sealed class CharacterAtShopViewRefs : Component
{
    public Text? characterNameTxt;
    public Text? costTxt;
    public Image? frameBackground;
    public Image? characterIcon;
    public Image? boughtCheck;
    public SceneObject? costHolder;
    public Button? actionBtn;
    public Sprite? pickedCheckSprite;
    public Sprite? canPickCheckSprite;
    public Sprite? pickedBackgroundSprite;
    public Sprite? defaultBackgroundSprite;
    public SceneObject? selectedBorder;
    public CharacterSkinSettings? character;
}
