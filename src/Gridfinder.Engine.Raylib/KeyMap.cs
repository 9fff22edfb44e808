/*
 * Translates raylib key codes into engine ones through a single table, built once when the class
 * is first used. The backend's input sampling looks up each queued key press with ToEngine, then
 * walks Pairs to find which held keys have come up.
 */
using Gridfinder.Engine.InputSystem;
using Raylib_cs;

namespace Gridfinder.Engine.Raylib;

/// <summary>The keys the engine knows, paired with the raylib keys that produce them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// An engine key may occur more than once: Enter and KpEnter both give Return, so a release
    /// test must check every pair with that key.
    /// </summary>
    public static readonly (KeyboardKey Raylib, KeyCode Engine)[] Pairs = Build();

    public static KeyCode ToEngine(KeyboardKey key)
    {
        foreach (var (raylibKey, engineKey) in Pairs)
        {
            if (raylibKey == key)
            {
                return engineKey;
            }
        }
        // Keys outside the table, such as the keypad digits, end here, and input sampling skips
        // them.
        return KeyCode.None;
    }

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var pairs = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        // Raylib numbers letters and digits by their ASCII codes, as the engine does.
        for (var c = 'A'; c <= 'Z'; c++)
        {
            pairs.Add(((KeyboardKey)c, (KeyCode)c));
        }
        for (var c = '0'; c <= '9'; c++)
        {
            pairs.Add(((KeyboardKey)c, (KeyCode)c));
        }
        for (var i = 0; i < 12; i++)
        {
            // Relies on both enums numbering F1 to F12 consecutively; i = 11 gives F12.
            pairs.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }
        return pairs.ToArray();
    }
}
