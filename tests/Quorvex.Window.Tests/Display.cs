/*
 * Decides whether window tests can run: a non-empty DISPLAY or WAYLAND_DISPLAY is enough,
 * otherwise Xvfb must be on the PATH.
 */
namespace Quorvex.Window.Tests;

/// <summary>Whether a window can open here: an X display, or Xvfb to make one.</summary>
public static class Display
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Searched once, when the type is initialised, while HasDisplay reads the environment at each
    /// call.
    /// </summary>
    public static bool HasXvfb { get; } = OnPath("Xvfb");

    public static bool CanOpenWindow => HasDisplay || HasXvfb;

    public const string NoDisplayMessage = "No display: DISPLAY is not set and Xvfb is not installed (install xvfb to run the window tests).";

    /// <summary>
    /// An unset PATH splits into one empty entry, which the length check skips.
    /// </summary>
    private static bool OnPath(string program)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
}
