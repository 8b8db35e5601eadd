namespace Quorvex;

public static partial class Useful
{
    private const float CanvasTick = 0.01f;

    /// <summary>
    /// A copy of <paramref name="screenEquivalent"/> under <paramref name="targetCanvas"/>, placed where the main
    /// camera sees <paramref name="objInWorld"/>. Without a main camera the copy keeps the template's placement.
    /// </summary>
    public static SceneObject WorldObjectToCanvas(SceneObject objInWorld, SceneObject screenEquivalent, Transform targetCanvas)
    {
        var copy = SceneObject.Instantiate(screenEquivalent, targetCanvas);
        var camera = Camera.Main;
        if (camera is null)
        {
            Log.Warning($"No main camera to place {copy.Name} over {objInWorld.Name}.", copy);
            return copy;
        }
        var screen = camera.WorldToScreenPoint(objInWorld.Transform.Position);
        SetScreenPosition(RectOf(copy), new Vector2(screen.X, screen.Y));
        return copy;
    }

    /// <summary>
    /// A copy of <paramref name="screenEquivalent"/> under <paramref name="targetCanvas"/>, placed where the main
    /// camera sees the world point <paramref name="world"/> (left where it is without a main camera).
    /// </summary>
    public static SceneObject WorldPointToCanvas(Vector3 world, SceneObject screenEquivalent, Transform targetCanvas)
    {
        var copy = SceneObject.Instantiate(screenEquivalent, targetCanvas);
        if (Camera.Main is not { } camera)
        {
            Log.Warning($"No main camera to place {copy.Name} over {world}.", copy);
            return copy;
        }
        var screen = camera.WorldToScreenPoint(world);
        SetScreenPosition(RectOf(copy), new Vector2(screen.X, screen.Y));
        return copy;
    }

    /// <summary>
    /// Moves a UI element onto another over <paramref name="timeToMove"/> seconds, easing out and following the
    /// target if it moves, on the scene's <see cref="GameManager"/>. Returns at once; null without a game manager.
    /// </summary>
    public static Routine? MoveObjectInCanvasToAnotherObj(RectTransform rectToMove, RectTransform targetRect, float timeToMove)
        => Host()?.StartRoutine(MoveInCanvas(rectToMove, targetRect, timeToMove));

    private static IEnumerator MoveInCanvas(RectTransform rectToMove, RectTransform targetRect, float timeToMove)
    {
        float timer = 0f;
        var current = ScreenPosition(rectToMove);
        while (timer <= timeToMove)
        {
            timer += CanvasTick;
            if (!rectToMove.IsAlive() || !targetRect.IsAlive())
                yield break;
            // each step starts from the last position, so the movement eases out and lands on the target
            float fraction = Maths.Clamp01(timer / timeToMove);
            var target = ScreenPosition(targetRect);
            current = fraction >= 1f ? target : Vector2.Lerp(current, target, fraction);
            SetScreenPosition(rectToMove, current);
            yield return Wait.Seconds(CanvasTick);
        }
    }

    private static RectTransform RectOf(SceneObject sceneObject)
        => sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>The element's pivot on the screen, in pixels.</summary>
    private static Vector2 ScreenPosition(RectTransform rect)
    {
        var r = rect.Rect;
        return r.Min + r.Size * rect.Pivot;
    }

    private static void SetScreenPosition(RectTransform rect, Vector2 position)
    {
        float scale = rect.Canvas?.ScaleFactor ?? 1f;
        if (scale <= 0f)
            return;
        rect.AnchoredPosition += (position - ScreenPosition(rect)) / scale;
    }
}
