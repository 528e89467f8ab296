/*
 * Holds one frame of raw input in a reusable buffer; InputState copies the current frame into the
 * previous one before each poll and compares the two to detect presses and releases.
 */
using System.Numerics;

namespace Knockabout.Platform.Input;

/// <summary>The raw input of one frame as a source reports it.</summary>
public sealed class InputFrame
{
    public readonly bool[] KeysHeld = new bool[InputState.KeyCount];
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public Vector2 ScrollDelta;
    public string TypedText = "";
    public Vector2 ScreenSize = new(1280, 720);

    internal void CopyTo(InputFrame other)
    {
        // Copies the elements, because a shared array would make both frames change together and
        // hide key presses.
        KeysHeld.CopyTo(other.KeysHeld, 0);
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
        other.ScrollDelta = ScrollDelta;
        other.TypedText = TypedText;
        other.ScreenSize = ScreenSize;
    }
}
