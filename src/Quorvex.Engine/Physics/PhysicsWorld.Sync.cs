using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvex.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Brings Jitter2 in line with transforms moved by code since the last step; when stepping, also turns
    /// pending forces and kinematic moves into velocities.
    /// </summary>
    private void PushPoses(float dt, bool stepping)
    {
        bool moved = _syncedTransforms != Transform.AnyVersion;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var t = rb.BodyTransform!;
            if (moved && t.Version != rb.SyncedVersion)
            {
                body.Position = t.Position.ToJ();
                body.Orientation = t.Rotation.ToJ();
                rb.SyncedVersion = t.Version;
            }
            if (stepping)
            {
                rb.ApplyDamping(body, dt);
                rb.BeforeStep(body, dt);
                rb.UpdateCcd(body, dt);
            }
        }
        for (int i = 0; moved && i < _staticColliders.Count; i++)
        {
            var c = _staticColliders[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion)
                continue;
            if (t.LossyScale != c.BuiltScale)
            {
                MarkDirty(c);
                continue;
            }
            var body = c.StaticBody!;
            body.Position = t.Position.ToJ();
            if (!c.IsMover)
                body.Orientation = t.Rotation.ToJ();
            c.SyncedVersion = t.Version;
        }
    }

    private int _syncedTransforms = -1;

    /// <summary>Queries see the last step's poses plus whatever code moved since.</summary>
    internal void SyncForQuery()
    {
        Flush();
        if (_syncedTransforms == Transform.AnyVersion)
            return;
        PushPoses(0f, stepping: false);
        Flush();
        _syncedTransforms = Transform.AnyVersion;
    }

    private void WriteBack(bool threaded)
    {
        if (threaded)
        {
            WriteBackOnThreads();
        }
        else
        {
            bool parented = false;
            for (int i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                parented |= rb.BodyTransform!.Parent is not null;
                WriteBody(rb);
            }
            // only a body under a parent can have been moved again by its parent's write
            if (parented)
                RewriteMovedChildren();
        }
        // the write-back moved transforms, but Jitter2 already holds those poses
        _syncedTransforms = Transform.AnyVersion;
    }

    private void WriteBody(RigidBody rb)
    {
        var body = rb.Body!;
        bool moved = rb.MovePending;
        rb.AfterStep(body);
        if (!body.IsActive || (body.MotionType != MotionType.Dynamic && !moved))
            return;
        var t = rb.BodyTransform!;
        var position = body.Position;
        var orientation = body.Orientation;
        // a body that kept its pose leaves its transform, and every cache that follows the transform, alone
        if (t.Version == rb.SyncedVersion && SamePose(rb, position, orientation))
            return;
        Write(rb, t, position, orientation);
    }

    // bodies a threaded write-back left to the calling thread, counted across its batches
    private int _leftForOneThread;
    private Action<Jitter2.Parallelization.Parallel.Batch>? _writeBatch;

    /// <summary>
    /// The write-back of a big scene on Jitter2's threads, which are awake after its step: most bodies are roots
    /// of their own objects, each written apart from the others. A body under a parent (its pose depends on the
    /// parent's) or with a kinematic move pending (its velocity is reset in Jitter2) is left to the calling
    /// thread, after the batches, in registration order.
    /// </summary>
    private void WriteBackOnThreads()
    {
        _leftForOneThread = 0;
        _writeBatch ??= WriteBatch;
        int batches = Math.Max(1, Math.Min(_threadCount, _bodies.Count / 64));
        Jitter2.Parallelization.Parallel.ForBatch(0, _bodies.Count, batches, _writeBatch, execute: true);
        Transform.CountUncountedMoves();
        if (_leftForOneThread == 0)
            return;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.MovePending || rb.BodyTransform!.Parent is not null)
                WriteBody(rb);
        }
        RewriteMovedChildren();
    }

    private void WriteBatch(Jitter2.Parallelization.Parallel.Batch batch)
    {
        int left = 0;
        for (int i = batch.Start; i < batch.End; i++)
        {
            var rb = _bodies[i];
            var t = rb.BodyTransform!;
            if (rb.MovePending || t.Parent is not null)
            {
                left++;
                continue;
            }
            var body = rb.Body!;
            if (!body.IsActive || body.MotionType != MotionType.Dynamic)
                continue;
            var position = body.Position;
            var orientation = body.Orientation;
            if (t.Version == rb.SyncedVersion && SamePose(rb, position, orientation))
                continue;
            t.SetRootPoseUncounted(position.ToV(), orientation.ToQ());
            rb.WrittenPosition = position;
            rb.WrittenOrientation = orientation;
            rb.SyncedVersion = t.Version;
        }
        if (left > 0)
            Interlocked.Add(ref _leftForOneThread, left);
    }

    /// <summary>
    /// A simulated body under another body's object (a ragdoll bone) is carried along when its parent's pose is
    /// written after its own: write such poses again, parents settle first, so at most a pass per level.
    /// </summary>
    private void RewriteMovedChildren()
    {
        for (int pass = 0; pass < 8; pass++)
        {
            bool rewrote = false;
            for (int i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                var t = rb.BodyTransform!;
                if (t.Version == rb.SyncedVersion || t.Parent is null)
                    continue;
                var body = rb.Body!;
                if (rb.IsKinematic)
                {
                    // a kinematic body goes where its transform goes: a moving parent carries it along
                    body.Position = t.Position.ToJ();
                    body.Orientation = t.Rotation.ToJ();
                    rb.SyncedVersion = t.Version;
                    continue;
                }
                Write(rb, t, body.Position, body.Orientation);
                rewrote = true;
            }
            if (!rewrote)
                return;
        }
    }

    private static void Write(RigidBody rb, Transform t, JVector position, JQuaternion orientation)
    {
        t.SetPositionAndRotation(position.ToV(), orientation.ToQ());
        rb.WrittenPosition = position;
        rb.WrittenOrientation = orientation;
        rb.SyncedVersion = t.Version;
    }

    private static bool SamePose(RigidBody rb, in JVector p, in JQuaternion q)
    {
        var wp = rb.WrittenPosition;
        var wq = rb.WrittenOrientation;
        return p.X == wp.X && p.Y == wp.Y && p.Z == wp.Z && q.X == wq.X && q.Y == wq.Y && q.Z == wq.Z && q.W == wq.W;
    }
}
