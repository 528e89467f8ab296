using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Services.Debug;

/// <summary>One button of the debug panel, with the field its argument is typed into.</summary>
public sealed class DebugCommandViewRefs : Component
{
    public Button? actionButton;
    public Text? actionNameText;
    public InputField? actionInputField;
    public ECommandAvailiableType availiableType;
    public bool withArgument;
}
