namespace Quorvex.Window.Tests;

/// <summary>A test that opens a window: skipped, with the reason, where no display can be had.</summary>
public class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.CanOpenWindow)
            Skip = Display.NoDisplayMessage;
    }
}

/// <summary>A window theory, skipped the same way.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.CanOpenWindow)
            Skip = Display.NoDisplayMessage;
    }
}
