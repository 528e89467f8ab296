using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The character shop: page buttons, cost and bonuses of the shown fighter, buy and select, and the strip of cells.</summary>
public sealed class ShopWithCharactersViewRefs
{
    public UIView? view;
    public Button? prevBtn;
    public Button? nextBtn;
    public Button? buyBtn;
    public Button? selectBtn;
    public Text? costText;
    public SceneObject? bonusesHolderObj;
    public List<CharacterBonusRefs> bonuses = new();

    /// <summary>Makes one cell of the strip under <see cref="charactersParent"/>.</summary>
    public Template? characterViewTemplate;
    public Transform? charactersParent;
    public List<CharacterAtShopViewRefs> allCharactersViews = new();
    public Button? buyCharacterBtn;
    public Button? selectCharacterBtn;
    public SceneObject? charactersScroll;
    public Button? clothBtn;
}
