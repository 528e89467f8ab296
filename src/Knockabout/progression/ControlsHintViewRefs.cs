using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The controls hint of the first fight: a picture per screen orientation and the tap that ends it.</summary>
public sealed class ControlsHintViewRefs : Component
{
    public UIView? view;
    public SceneObject? landscapeHintObj;
    public SceneObject? portraitHintObj;
    public SpriteTapCatcher? tapCatcher;
}
