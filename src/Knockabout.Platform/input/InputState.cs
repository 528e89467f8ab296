using System;
using System.Numerics;

namespace Knockabout.Platform.Input;

/// <summary>
/// The input of the current frame: keys (down this frame, held, up), the movement axes from WASD and the
/// arrows, the back key (Escape), and one pointer (the mouse counts as one touch).
/// </summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private IInputSource source;
    private readonly InputFrame currentFrame = new();
    private readonly InputFrame previousFrame = new();

    public InputState(IInputSource source) => this.source = source;

    public IInputSource Source => source;

    /// <summary>Hosts plug in their device input here (the window host its keyboard and mouse).</summary>
    public void SetSource(IInputSource newSource) => source = newSource;

    /// <summary>Input can be blocked as a whole (an ad on screen, the white cover).</summary>
    public bool Blocked { get; set; }

    /// <summary>A popup that must be answered holds the back key (Escape): nothing reads it until the answer.</summary>
    public bool BackKeyBlocked { get; set; }

    /// <summary>
    /// A popup that must be answered holds the keyboard: the game reads no key until the answer (a fighter under it
    /// stands, a hint under it stays), while the focus keys still move over the popup.
    /// </summary>
    public bool KeysHeld { get; set; }

    public bool GetKey(Key key) => Reads(key) && currentFrame.KeysHeld[(int)key];
    public bool GetKeyDown(Key key) => Reads(key) && currentFrame.KeysHeld[(int)key] && !previousFrame.KeysHeld[(int)key];
    public bool GetKeyUp(Key key) => Reads(key) && !currentFrame.KeysHeld[(int)key] && previousFrame.KeysHeld[(int)key];

    /// <summary>The keys as they are, whatever <see cref="Blocked"/> and <see cref="KeysHeld"/> say: for what blocks the game's input (an ad on screen, a popup).</summary>
    public bool GetRawKey(Key key) => currentFrame.KeysHeld[(int)key];
    public bool GetRawKeyDown(Key key) => currentFrame.KeysHeld[(int)key] && !previousFrame.KeysHeld[(int)key];

    /// <summary>"Horizontal" or "Vertical": -1, 0 or 1 from WASD and the arrow keys.</summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Axis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => Axis(Key.W, Key.Up, Key.S, Key.Down),
        _ => 0f,
    };

    public bool BackPressed => GetKeyDown(Key.Escape);

    public Vector2 PointerPosition => currentFrame.PointerPosition;
    public bool PointerHeld => !Blocked && currentFrame.PointerHeld;
    public bool PointerDown => !Blocked && currentFrame.PointerHeld && !previousFrame.PointerHeld;
    public bool PointerUp => !Blocked && !currentFrame.PointerHeld && previousFrame.PointerHeld;
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;
    /// <summary>The pointer as it is, whatever <see cref="Blocked"/> says: for what blocks the game's input (an ad on screen).</summary>
    public bool RawPointerDown => currentFrame.PointerHeld && !previousFrame.PointerHeld;
    public bool RawPointerUp => !currentFrame.PointerHeld && previousFrame.PointerHeld;

    public Vector2 ScrollDelta => Blocked ? Vector2.Zero : currentFrame.ScrollDelta;
    public string TypedText => Blocked ? "" : currentFrame.TypedText;
    public Vector2 ScreenSize => currentFrame.ScreenSize;

    internal void BeginFrame()
    {
        currentFrame.CopyTo(previousFrame);
        source.Poll(currentFrame);
    }

    private bool Reads(Key key) => !Blocked && !KeysHeld && !(BackKeyBlocked && key == Key.Escape);

    private float Axis(Key positive, Key positiveArrow, Key negative, Key negativeArrow)
    {
        var value = 0f;
        if (GetKey(positive) || GetKey(positiveArrow)) value += 1f;
        if (GetKey(negative) || GetKey(negativeArrow)) value -= 1f;
        return value;
    }
}
