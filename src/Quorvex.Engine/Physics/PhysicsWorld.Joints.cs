/*
 * Keeps the registered joints and syncs each with the Jitter2 world, in the order they were added.
 */
namespace Quorvex.Engine;

public sealed partial class PhysicsWorld
{
    internal void AddJoint(Joint joint) => _joints.Add(joint);

    internal void RemoveJoint(Joint joint) => _joints.Remove(joint);

    private void SyncJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
            _joints[i].Sync(JitterWorld);
    }
}
