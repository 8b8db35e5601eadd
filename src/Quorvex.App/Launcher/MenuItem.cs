namespace Quorvex.App;

/// <summary>
/// One place the keyboard highlight can stop: a button, and what Left and Right do there (null: they move the
/// highlight like Up and Down).
/// </summary>
public sealed record MenuItem(Button Button, Action? Left = null, Action? Right = null);
