namespace Quorvex.Engine;

/// <summary>
/// Tells the object under a new press that it was pressed: when the first finger goes down and the UI did not
/// take it, a ray from the main camera finds the collider, and the live behaviours of its object that take
/// <see cref="Behaviour.OnPointerDown"/> get the call.
/// </summary>
internal static class PointerDispatch
{
    private static readonly List<Behaviour> Receivers = [];

    public static void Run()
    {
        var fingers = Fingers.List;
        if (fingers.Count == 0)
            return;
        var finger = fingers[0];
        if (!finger.Down || finger.StartedOverUi || UiSystem.PointerConsumedThisFrame)
            return;
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(finger.ScreenPosition);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, camera.FarClip))
            return;
        var target = hit.Collider.SceneObject;
        // the list is copied first: a receiver may add or remove components of its object
        Receivers.Clear();
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.Overrides.Has(LifecycleMask.OnPointerDown))
                Receivers.Add(b);
        }
        foreach (var b in Receivers)
        {
            if (b.IsActiveAndEnabled)
                Lifecycle.Call(b, static x => x.OnPointerDown(), "OnPointerDown");
        }
        Receivers.Clear();
    }
}
