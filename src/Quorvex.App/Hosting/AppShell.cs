namespace Quorvex.App;

/// <summary>
/// What the app does between frames in every scene: Esc goes back to the launcher, and every scene outside the
/// launcher gets the home button.
/// </summary>
public sealed class AppShell
{
    private Button? _home;

    public void AfterFrame()
    {
        if (GameSwitcher.InLauncher)
            return;
        if (WindowShortcuts.BackPressed(EngineHost.Current.Input))
        {
            GameSwitcher.ToLauncher();
            return;
        }
        // a game that loads another scene of its build loses the button with its old scene
        if (!_home.IsAlive())
            _home = HomeOverlay.Build();
    }
}
