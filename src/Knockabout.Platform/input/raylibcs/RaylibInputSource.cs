/*
 * Fills an InputFrame from raylib's keyboard, mouse and window state each time it is polled. A key
 * table built once translates the platform's keys to raylib's, and Poll walks it to write the held
 * flags. Presses and releases are not worked out here: InputState derives them by comparing
 * successive frames.
 */
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Knockabout.Platform.Input.RaylibCs;

/// <summary>Reads the keyboard and the mouse of a raylib window.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly Dictionary<Key, KeyboardKey> Map = BuildMap();
    private readonly StringBuilder typed = new();

    public void Poll(InputFrame frame)
    {
        // Writes just the slots of mapped keys, so a key missing from the table stays false in a
        // fresh frame. The key's numeric value is the array index and must stay below the array's
        // length.
        foreach (var (key, raylibKey) in Map) frame.KeysHeld[(int)key] = Raylib.IsKeyDown(raylibKey);
        frame.PointerPosition = Raylib.GetMousePosition();
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ScrollDelta = new Vector2(0, Raylib.GetMouseWheelMove());
        typed.Clear();
        // Each call takes one code point off raylib's queue and 0 means it is empty, so several
        // characters typed within a frame all arrive. A code point above U+FFFF becomes two chars,
        // which a plain cast would lose.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
        frame.TypedText = typed.ToString();
        frame.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static Dictionary<Key, KeyboardKey> BuildMap()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        // Offsets pair the letters, so both enums must keep them consecutive and in the same
        // order: i = 2 maps Key.C to KeyboardKey.C.
        for (var i = 0; i < 26; i++) map[Key.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++)
        {
            map[Key.Digit0 + i] = KeyboardKey.Zero + i;
            map[Key.Keypad0 + i] = KeyboardKey.Kp0 + i;
        }
        map[Key.KeypadPlus] = KeyboardKey.KpAdd;
        map[Key.KeypadMinus] = KeyboardKey.KpSubtract;
        map[Key.KeypadEnter] = KeyboardKey.KpEnter;
        map[Key.Up] = KeyboardKey.Up;
        map[Key.Down] = KeyboardKey.Down;
        map[Key.Left] = KeyboardKey.Left;
        map[Key.Right] = KeyboardKey.Right;
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.Delete] = KeyboardKey.Delete;
        map[Key.Home] = KeyboardKey.Home;
        map[Key.End] = KeyboardKey.End;
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        map[Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[Key.RightAlt] = KeyboardKey.RightAlt;
        for (var i = 0; i < 12; i++) map[Key.F1 + i] = KeyboardKey.F1 + i;
        map[Key.Minus] = KeyboardKey.Minus;
        map[Key.Equal] = KeyboardKey.Equal;
        map[Key.BackQuote] = KeyboardKey.Grave;
        return map;
    }
}
