using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>
/// The attack-clip editor: the clip list, the check boxes of a clip's grid laid out column by column (box k is
/// row k mod rows, column k div rows), and the clipboard buttons.
/// </summary>
public sealed class ChangeAttackAnimationsAtRuntimeViewRefs : Component
{
    public Button? closeBtn;
    public Dropdown? animationsDropdown;
    public Toggle[] toggles = [];
    public Button? copyToClipboardBtn;
    public Button? pasteFromClipboardBtn;
    public Button? clearAllClipboardBtn;
    public Button? clearCurrentClipBoardBtn;
}
