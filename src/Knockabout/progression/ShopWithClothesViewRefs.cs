using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The clothes shop: a scrolled strip of cells, the switch to the character shop and the hint button.</summary>
public sealed class ShopWithClothesViewRefs
{
    public UIView? view;

    /// <summary>Makes one cell under <see cref="contentCloth"/>.</summary>
    public Template? clothTemplate;
    public RectTransform? contentCloth;
    public Button? characterSkinBtn;
    public Button? infoBtn;
    public List<ClothAtShopViewRefs> clothes = new();
}
