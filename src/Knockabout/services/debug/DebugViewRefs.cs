using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Services.Debug;

/// <summary>The debug panel: its open, open-and-pause and close buttons and the list of command buttons.</summary>
public sealed class DebugViewRefs : Component
{
    public Button? openBtn;
    public Button? openWithStopTimeBtn;
    public Button? closeBtn;

    /// <summary>Makes one command button; the made object carries a <see cref="DebugCommandViewRefs"/>.</summary>
    public Template? debugCommandViewPrefab;
    public SceneObject? debugCommandsParent;
    public SceneObject? scrollView;
    public List<DebugCommandViewRefs> debugCommandViewRefs = new();
}
