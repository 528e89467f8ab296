namespace Knockabout.Platform.Input;

/// <summary>What a host reads from the player's devices once per frame.</summary>
public interface IInputSource
{
    /// <summary>Fills the snapshot of this frame: keys held, the pointer, typed text, the screen size.</summary>
    void Poll(InputFrame frame);
}
