using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Input;

/// <summary>Input driven by a test or a scripted run: keys and the pointer are set between frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> tapped = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private bool pointerTapped;
    private string typed = "";
    private Vector2 scroll;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void Hold(Key key) => held.Add(key);
    public void Release(Key key) => held.Remove(key);

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void Press(Key key) => tapped.Add(key);

    public void PointerDownAt(Vector2 position)
    {
        pointer = position;
        pointerHeld = true;
    }

    public void PointerMoveTo(Vector2 position) => pointer = position;

    public void PointerUpAt() => pointerHeld = false;

    /// <summary>Presses and releases the pointer at a position over the next two frames.</summary>
    public void TapAt(Vector2 position)
    {
        pointer = position;
        pointerTapped = true;
    }

    public void Type(string text) => typed += text;

    /// <summary>Turns the wheel by some steps (positive: away from the player) in the next frame.</summary>
    public void Wheel(float steps) => scroll += new Vector2(0, steps);

    public void Poll(InputFrame frame)
    {
        for (var i = 0; i < frame.KeysHeld.Length; i++) frame.KeysHeld[i] = false;
        foreach (var key in held) frame.KeysHeld[(int)key] = true;
        foreach (var key in tapped) frame.KeysHeld[(int)key] = true;
        tapped.Clear();
        frame.PointerPosition = pointer;
        frame.PointerHeld = pointerHeld || pointerTapped;
        pointerTapped = false;
        frame.ScrollDelta = scroll;
        scroll = Vector2.Zero;
        frame.TypedText = typed;
        typed = "";
        frame.ScreenSize = ScreenSize;
    }
}
