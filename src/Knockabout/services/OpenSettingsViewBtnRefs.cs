using Knockabout.Platform.UI;

namespace Knockabout.Services;

/// <summary>The lobby's gear button that opens the settings popup.</summary>
public sealed class OpenSettingsViewBtnRefs
{
    public UIView? view;
    public Button? btn;
}
