/*
 * Builds, once when the class is first used, a table that turns an engine key into Raylib's code
 * by plain array indexing. Letters, digits and function keys are filled as runs, and the remaining
 * keys one by one.
 */
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>Raylib's key codes for each engine <see cref="Key"/>, indexed by the key's value.</summary>
internal static class KeyMap
{
    public static readonly KeyboardKey[] Codes = Build();

    private static KeyboardKey[] Build()
    {
        // One slot per Key member, so the values of Key must run from 0 without gaps; a value past
        // the end would throw here and make the class unusable. A member given no code below keeps
        // 0.
        var codes = new KeyboardKey[Enum.GetValues<Key>().Length];
        for (int i = 0; i < 26; i++)
            codes[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++)
            codes[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++)
            codes[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        codes[(int)Key.Up] = KeyboardKey.Up;
        codes[(int)Key.Down] = KeyboardKey.Down;
        codes[(int)Key.Left] = KeyboardKey.Left;
        codes[(int)Key.Right] = KeyboardKey.Right;
        codes[(int)Key.Space] = KeyboardKey.Space;
        codes[(int)Key.Enter] = KeyboardKey.Enter;
        codes[(int)Key.Escape] = KeyboardKey.Escape;
        codes[(int)Key.Tab] = KeyboardKey.Tab;
        codes[(int)Key.Backspace] = KeyboardKey.Backspace;
        codes[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        codes[(int)Key.RightShift] = KeyboardKey.RightShift;
        codes[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        codes[(int)Key.RightControl] = KeyboardKey.RightControl;
        codes[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        codes[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return codes;
    }
}
