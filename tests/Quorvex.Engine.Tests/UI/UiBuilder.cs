/*
 * Builds canvases, elements and buttons for the UI tests and sends clicks to the current UI
 * system.
 */
namespace Quorvex.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UiBuilder
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child whose pivot and anchors sit at the parent's lower-left corner.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Reuses a RectTransform that the object may already have after being parented, so that it
        // does not get a second one.
        var rect = o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Element(parent, name, position, size);
        // The image is the graphic that the pointer hits and the button tints.
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Two samples at one spot; state read afterwards is that of the release.
    /// </summary>
    public static void Click(Vector2 at)
    {
        UiSystem.Current.ProcessPointer(at, down: true, held: true, up: false);
        UiSystem.Current.ProcessPointer(at, down: false, held: false, up: true);
    }
}
