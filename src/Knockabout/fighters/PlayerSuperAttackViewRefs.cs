using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>The player's super-attack meter by the attack button, which is also the button that fires it.</summary>
public sealed class PlayerSuperAttackViewRefs
{
    /// <summary>The idle icon over the meter.</summary>
    public SceneObject? baseIcon;

    /// <summary>The picture shown once the meter is full.</summary>
    public SceneObject? superAttackReadyImg;

    /// <summary>The meter, a radial fill.</summary>
    public Image? superAttackFillImg;

    /// <summary>Fires the super attack once it is ready.</summary>
    public MyButton? myButton;
}
