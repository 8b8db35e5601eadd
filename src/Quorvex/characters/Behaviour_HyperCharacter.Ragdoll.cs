namespace VoderevevovOrod.HyperCharacter;

public partial class Behaviour_HyperCharacter
{
    // the mode last applied (null before the first switch), the root's own kinematic flag while the bones have
    // the body, and the bones' local poses at start, which every return from the ragdoll restores
    [NonSerialized] private bool? _ragdollApplied;
    [NonSerialized] private bool _rootWasKinematic;
    [NonSerialized] private (Vector3 Position, Quaternion Rotation)[] _restPoses = [];
    [NonSerialized] private float _hipsRestHeight;

    /// <summary>True while the bones, not the root, have the body.</summary>
    public bool IsRagdollActive => _ragdollApplied == true;

    /// <summary>
    /// Applies ragdoll mode in the <see cref="CharacterState.Ragdoll"/> state and animated mode in any other. It
    /// acts only when the state crosses into or out of the ragdoll, so the flags a game sets meanwhile on the
    /// root body, the capsule or the animator stay as it set them; the first call sets the bones up for
    /// animated mode and leaves the root body's flag alone.
    /// </summary>
    public virtual void SetRagdollBehaviour()
    {
        bool ragdoll = state == CharacterState.Ragdoll;
        if (_ragdollApplied == ragdoll)
            return;
        bool first = _ragdollApplied is null;
        _ragdollApplied = ragdoll;
        if (ragdoll)
            EnterRagdoll();
        else
            LeaveRagdoll(first);
    }

    /// <summary>Collects the colliders and bodies under <see cref="targetModel"/> and records the bones' rest poses.</summary>
    public void GetRagdollComponents()
    {
        if (!targetModel.IsAlive())
        {
            ragdollColliders = [];
            ragdollRbs = [];
            _restPoses = [];
            return;
        }
        ragdollColliders = targetModel.GetComponentsInChildren<Collider>(includeInactive: true);
        ragdollRbs = targetModel.GetComponentsInChildren<RigidBody>(includeInactive: true);
        _restPoses = new (Vector3, Quaternion)[ragdollRbs.Length];
        for (int i = 0; i < ragdollRbs.Length; i++)
            _restPoses[i] = (ragdollRbs[i].Transform.LocalPosition, ragdollRbs[i].Transform.LocalRotation);
        if (Hips() is { } hips)
            _hipsRestHeight = Transform.InverseTransformPoint(hips.Position).Y;
    }

    private void EnterRagdoll()
    {
        var carried = Vector3.Zero;
        if (rb.IsAlive())
        {
            carried = rb.Velocity;
            _rootWasKinematic = rb.IsKinematic;
            rb.CollisionDetection = CollisionDetectionMode.ContinuousSpeculative;
            rb.IsKinematic = true;
        }
        if (GetComponent<CapsuleCollider>() is { } capsule)
            capsule.Enabled = false;
        anims?.DisableAnimator();
        foreach (var c in ragdollColliders)
        {
            if (IsBone(c))
                c.Enabled = true;
        }
        foreach (var body in ragdollRbs)
        {
            if (!IsBone(body))
                continue;
            body.IsKinematic = false;
            body.CollisionDetection = CollisionDetectionMode.ContinuousSpeculative;
            body.WakeUp();
            // the bones fall from the pose they are in, moving as the body moved
            body.Velocity = carried;
        }
    }

    private void LeaveRagdoll(bool first)
    {
        foreach (var c in ragdollColliders)
        {
            if (IsBone(c))
                c.Enabled = false;
        }
        foreach (var body in ragdollRbs)
        {
            if (!IsBone(body))
                continue;
            body.IsKinematic = true;
            body.CollisionDetection = CollisionDetectionMode.ContinuousSpeculative;
        }
        if (!first)
        {
            StandWhereTheHipsLie();
            RestorePoses();
        }
        if (GetComponent<CapsuleCollider>() is { } capsule)
            capsule.Enabled = true;
        anims?.EnableAnimator();
    }

    /// <summary>Puts the root under the hips, on the ground below them if there is ground within reach.</summary>
    private void StandWhereTheHipsLie()
    {
        if (Hips() is not { } hips)
        {
            RestoreRootBody();
            return;
        }
        var lying = hips.Position;
        float reach = MathF.Max(_hipsRestHeight, 0f) + 1f;
        // the bones' colliders are already out of the world and the capsule is still off, so the ray sees only the ground
        var root = Physics.Raycast(lying, -Vector3.UnitY, out var hit, reach, Physics.DefaultRaycastLayers, QueryTriggers.Ignore)
            ? hit.Point
            : lying - new Vector3(0f, _hipsRestHeight, 0f);
        Transform.Position = root;
        RestoreRootBody();
    }

    private void RestoreRootBody()
    {
        if (!rb.IsAlive())
            return;
        rb.IsKinematic = _rootWasKinematic;
        if (!rb.IsKinematic)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    private void RestorePoses()
    {
        for (int i = 0; i < ragdollRbs.Length && i < _restPoses.Length; i++)
        {
            var body = ragdollRbs[i];
            if (!body.IsAlive() || !IsBone(body))
                continue;
            body.Transform.LocalPosition = _restPoses[i].Position;
            body.Transform.LocalRotation = _restPoses[i].Rotation;
        }
    }

    /// <summary>The first bone body under the model: the one the others hang from.</summary>
    private Transform? Hips()
    {
        foreach (var body in ragdollRbs)
        {
            if (body.IsAlive() && IsBone(body))
                return body.Transform;
        }
        return null;
    }

    // parts on the character's own object are the root's, never the ragdoll's
    private bool IsBone(Component part) => part.IsAlive() && part.SceneObject != SceneObject;
}
