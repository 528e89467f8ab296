using System.Collections.Generic;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The achievements view: a shade, a card with one row per family in a scroll view, and a close button.</summary>
public sealed class AchievementsViewRefs
{
    public UIView? view;
    public Button? closeBtn;
    public ScrollRect? scrollRect;
    public List<AchievementRowViewRefs> rows = new();
}
