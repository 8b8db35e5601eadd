namespace Quorvex.App;

/// <summary>Keys the app answers in every scene.</summary>
public static class WindowShortcuts
{
    /// <summary>F11, or Enter with Alt held.</summary>
    public static bool FullscreenPressed(InputSystem input)
        => input.GetKeyDown(Key.F11)
            || (input.GetKeyDown(Key.Enter) && (input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)));

    public static bool BackPressed(InputSystem input) => input.GetKeyDown(Key.Escape);
}
