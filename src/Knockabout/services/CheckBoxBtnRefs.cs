using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Services;

/// <summary>One check-box row of the settings popup: its texts, its check mark and the button.</summary>
public sealed class CheckBoxBtnRefs
{
    public List<Text> texts = new();
    public SceneObject? checkImageObj;
    public Button? btn;
}
