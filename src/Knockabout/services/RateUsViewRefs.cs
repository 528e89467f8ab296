using System.Collections.Generic;
using Knockabout.Platform.UI;

namespace Knockabout.Services;

/// <summary>The rate-us popup: the card and its backdrop, the rate button and the stars, lit and unlit, from the lowest.</summary>
public sealed class RateUsViewRefs
{
    public UIView? view;
    public UIView? shadeView;
    public Button? rateBtn;
    public List<Button> starsBtns = new();
    public List<Button> grayStarsBtns = new();
}
