namespace Quorvex.Engine;

/// <summary>A backend that shows the world: a window, or nothing when headless.</summary>
public interface IPresentation
{
    /// <summary>Draws the current frame: cameras, world, canvases, immediate-mode labels, overlays.</summary>
    void Draw();

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }
}
