using Raylib_cs;

namespace Quorvex.Engine.Raylib;

public sealed partial class RaylibWindow
{
    private int _appliedFrameRate = int.MinValue;
    private int _appliedVSync = int.MinValue;

    /// <summary>Follows <see cref="DisplaySettings"/>: applied at open and again whenever a value changes.</summary>
    private void ApplyDisplaySettings(bool force)
    {
        int vsync = DisplaySettings.VSync;
        if (force || vsync != _appliedVSync)
        {
            // GLFW's swap interval is set through the vsync state; two blanks a frame is not offered, so it means one
            if (vsync > 0)
                RL.SetWindowState(ConfigFlags.VSyncHint);
            else
                RL.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = vsync;
        }
        int rate = DisplaySettings.TargetFrameRate;
        if (force || rate != _appliedFrameRate)
        {
            RL.SetTargetFPS(rate > 0 ? rate : 0);
            _appliedFrameRate = rate;
        }
    }
}
