using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    /// <summary>
    /// Key 4 gives the player an instant super attack, whatever its state and meter; only in debug mode. The
    /// super-attack logic starts it as any other.
    /// </summary>
    private void TryDebugSuperAttack()
    {
        if (!DebugSettings.Of(Engine).debugMode || !Engine.Input.GetKeyDown(Key.Digit4)) return;
        var player = characters.player;
        if (player.Exists()) characters.SetCharacterState(player!, EnumCharacterState.SupperAttack, EnumCharacterStateChangeCause.DebugSuperAttack);
    }
}
