using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>
/// The game scene's parts that the fighter logics work with: filled by the scene's builders, handed to the
/// fighter hub (which outlives the scene) when the scene binds, and taken back when it goes.
/// </summary>
public sealed class CharactersSceneRefs
{
    /// <summary>The parent of every spawned fighter.</summary>
    public Transform? charactersParent;

    /// <summary>What the player looks at with no enemy near: a point ahead of it along its movement.</summary>
    public Transform? playerFreeLookTarget;

    public Joystick? joystick;
    public MyButton? attackBtn;
    public ReviveViewRefs? reviveView;
    public Transform? levelViewsParent;
    public Transform? countyAndNameViewsParent;
    public BoostViewRefs? boostView;
    public HelmDurabilityViewRefs? helmDurabilityView;
    public Component? changeAnimationsAtRuntimeView;
    public PlayerSuperAttackViewRefs? playerSuperAttackView;
}
