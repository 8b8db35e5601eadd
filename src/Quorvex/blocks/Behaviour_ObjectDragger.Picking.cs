public sealed partial class Behaviour_ObjectDragger
{
    private void Pick(RaycastHit hit)
    {
        var target = hit.Transform.SceneObject;
        if (!target.CompareTag(desiredTagToDrag))
            return;
        draggingObject = target;
        _draggingBody = target.GetComponent<RigidBody>();
        if (dragMode == DragMode.Joint && _draggingBody is not null)
            _joint = MakeJoint(hit.Point, target.Transform.Position.Z, _draggingBody);
    }

    /// <summary>A kinematic anchor at the hit point, held to the dragged body by a joint that locks linear motion.</summary>
    private PointJoint MakeJoint(Vector3 hitPoint, float z, RigidBody dragged)
    {
        var anchor = new SceneObject(Name + " drag joint");
        anchor.Transform.Position = new Vector3(hitPoint.X, hitPoint.Y, z);
        anchor.AddComponent<RigidBody>(body => body.IsKinematic = true);
        return anchor.AddComponent<PointJoint>(joint => joint.ConnectedBody = dragged);
    }

    /// <summary>Lets go: a kinematically dragged body falls again and the joint's object is destroyed.</summary>
    private void EndDrag()
    {
        if (draggingObject is null && _joint is null)
            return;
        if (dragMode == DragMode.Kinematic && _draggingBody.IsAlive())
            _draggingBody.IsKinematic = false;
        if (_joint.IsAlive())
            SceneObject.Destroy(_joint.SceneObject);
        _joint = null;
        draggingObject = null;
        _draggingBody = null;
    }
}
