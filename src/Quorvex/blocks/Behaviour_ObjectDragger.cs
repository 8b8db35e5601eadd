/// <summary>
/// Drags tagged physics objects under the first finger: picks what the ray through the finger hits and moves it by
/// the finger's world motion, kinematically, through a temporary joint, or by force.
/// </summary>
public sealed partial class Behaviour_ObjectDragger : Behaviour
{
    public enum DragMode
    {
        Kinematic = 0,
        Joint = 1,
        Force = 2,
    }

    public DragMode dragMode;

    public string desiredTagToDrag = SceneObject.Untagged;

    /// <summary>The world direction the finger's horizontal world motion is mapped to.</summary>
    public Vector3 dragXTo;

    /// <summary>The world direction the finger's vertical world motion is mapped to.</summary>
    public Vector3 dragYTo;

    public float sensibility = 1f;

    public float force = 100f;

    /// <summary>The object being dragged; null when idle.</summary>
    public SceneObject? draggingObject;

    /// <summary>The temporary joint of <see cref="DragMode.Joint"/>.</summary>
    public Joint? _joint;

    private RigidBody? _draggingBody;

    protected override void Update()
    {
        var fingers = Fingers.List;
        var camera = Camera.Main;
        if (fingers.Count == 0 || camera is null)
        {
            EndDrag();
            return;
        }
        // a dragged object destroyed mid-drag leaves nothing to hold
        if (draggingObject is not null && !draggingObject.IsAlive())
            EndDrag();
        var finger = fingers[0];
        var ray = camera.ScreenPointToRay(finger.ScreenPosition);
        bool hitSomething = Physics.Raycast(ray.Origin, ray.Direction, out var hit);
        if (hitSomething && draggingObject is null)
            Pick(hit);
        // with no hit this frame the depth is measured from the world origin
        var hitPoint = hitSomething ? hit.Point : Vector3.Zero;
        var cameraPosition = camera.Transform.Position;
        var worldMove = finger.GetWorldDelta(hitPoint.Z - cameraPosition.Z, camera);
        var offset = dragXTo * worldMove.X + dragYTo * worldMove.Y;
        if (draggingObject is null || _draggingBody is null)
            return;
        switch (dragMode)
        {
            case DragMode.Kinematic:
                _draggingBody.IsKinematic = true;
                _draggingBody.MovePosition(_draggingBody.Position + offset * sensibility);
                break;
            case DragMode.Joint:
                if (_joint.IsAlive())
                {
                    var anchor = _joint.Transform;
                    var depth = draggingObject.Transform.Position.Z - cameraPosition.Z;
                    var point = camera.ScreenToWorldPoint(new Vector3(finger.ScreenPosition, depth));
                    anchor.Position = new Vector3(point.X, point.Y, anchor.Position.Z);
                }
                break;
            case DragMode.Force:
                _draggingBody.AddForce(offset * force, ForceMode.Force);
                break;
        }
    }

    protected override void OnDisable() => EndDrag();
}
