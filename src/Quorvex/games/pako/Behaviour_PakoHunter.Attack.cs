using System.Collections;
using Quorvex;
using static VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter;

public sealed partial class Behaviour_PakoHunter
{
    /// <summary>Strength of the push given to loose bodies the strike finds.</summary>
    public const float StrikeForce = 1000f;

    /// <summary>Seconds an after-image stays.</summary>
    public const float GhostLife = 0.5f;

    private readonly RaycastHit[] _rayHits = new RaycastHit[16];

    // the after-images and range lines this hunter has made, shown again once put away
    private readonly List<Behaviour_PakoAfterImage> _ghosts = [];
    private readonly List<Behaviour_PakoAfterImage> _lines = [];
    // the figure's transforms, depth first, in the order of every ghost's bones
    private Transform[]? _figure;

    /// <summary>The wind-up, the dash with its strike, and the return to standing.</summary>
    public IEnumerator Attack()
    {
        if (InAction || character is not { } ch)
            yield break;
        joyController?.Enabled = false;
        float attackRange = GetActualAttackRange() - 1f;
        DrawDashDistance(attackRange + 1f, 1f);
        ch.ChangeState(CharacterState.Action, 1, 3f);
        Pako_Sounds.Play(Pako_Sounds.Dash);
        yield return Wait.Seconds(0.25f);
        StartRoutine(ForwardDash(attackRange, _dashTime));
        ch.ChangeState(CharacterState.Action, 2, 2f);
        yield return Wait.Seconds(0.35f);
        StopAction();
    }

    /// <summary>The distance to the first thing ahead, or the longest dash when nothing is in the way.</summary>
    public float GetActualAttackRange()
    {
        var origin = Transform.Position + Vector3.UnitY * 0.5f;
        int count = Physics.RaycastNonAlloc(origin, Transform.Forward, _rayHits, _maxAttackRange);
        float nearest = _maxAttackRange;
        for (int i = 0; i < count; i++)
        {
            // the hunter's own body and the coins' trigger volumes do not stop a dash
            var hit = _rayHits[i];
            if (hit.Collider is null || hit.Collider.IsTrigger || hit.Collider.SceneObject.Transform.IsChildOf(Transform))
                continue;
            nearest = MathF.Min(nearest, hit.Distance);
        }
        return nearest;
    }

    public void DrawDashDistance(float range, float time)
    {
        var image = Reuse(_lines) ?? NewLine();
        var line = image.GetComponent<LineRenderer>()!;
        var from = Transform.Position + Vector3.UnitY * 0.1f;
        line.SetPosition(0, from);
        line.SetPosition(1, from + Transform.Forward * range);
        image.Show(time);
    }

    private Behaviour_PakoAfterImage NewLine()
    {
        var o = new SceneObject("Dash Line");
        o.AddComponent<LineRenderer>(l =>
        {
            l.Material = _dashMaterial;
            l.StartWidth = 0.5f;
            l.EndWidth = 1f;
            l.PositionCount = 2;
        });
        var image = o.AddComponent<Behaviour_PakoAfterImage>();
        _lines.Add(image);
        return image;
    }

    public IEnumerator ForwardDash(float amount, float dashTime)
    {
        var target = Transform.Position + Transform.Forward * MathF.Max(amount, 0f);
        float timer = 0f;
        var paid = new HashSet<PakoBehaviour_Hider>();
        while (timer <= dashTime)
        {
            yield return Wait.Seconds(_dashFrames);
            timer += _dashFrames;
            var next = Maths.MoveTowards(Transform.Position, target, timer / dashTime);
            if (rb is { } body && !body.IsKinematic)
                body.Position = next;
            Transform.Position = next;
            CreateGhost();
            if (timer > dashTime / 3f)
                AtackTargetDetection(paid);
        }
    }

    /// <summary>
    /// Leaves an after-image of the figure where it stands for half a second. The images are kept and shown
    /// again: a dash leaves one every step, and a fresh copy of the figure each time would cost a whole
    /// object tree.
    /// </summary>
    public void CreateGhost()
    {
        if (character?.TargetModel is not { } model)
            return;
        var ghost = Reuse(_ghosts) ?? NewGhost(model);
        ghost.Transform.SetPositionAndRotation(model.Position, model.Rotation);
        // the copy's bones lie in the figure's order: each takes the pose its bone has now
        _figure ??= model.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true);
        var bones = ghost.bones;
        for (int i = 1; i < bones.Length && i < _figure.Length; i++)
        {
            bones[i].LocalPosition = _figure[i].LocalPosition;
            bones[i].LocalRotation = _figure[i].LocalRotation;
        }
        ghost.Show(GhostLife);
    }

    private Behaviour_PakoAfterImage NewGhost(Transform model)
    {
        var copy = SceneObject.Instantiate(model.SceneObject, model.Position, model.Rotation);
        copy.Name = "Ghost";
        foreach (var animator in copy.GetComponentsInChildren<Animator>(includeInactive: true))
            animator.Enabled = false;
        foreach (var collider in copy.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        if (_ghostMaterial is not null)
            foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                renderer.SharedMaterial = _ghostMaterial;
        var ghost = copy.AddComponent<Behaviour_PakoAfterImage>();
        ghost.bones = copy.GetComponentsInChildren<Transform>(includeInactive: true);
        _ghosts.Add(ghost);
        return ghost;
    }

    /// <summary>An image of the pool that is put away, or null when all are showing.</summary>
    private static Behaviour_PakoAfterImage? Reuse(List<Behaviour_PakoAfterImage> pool)
    {
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var image = pool[i];
            if (!image.IsAlive())
                pool.RemoveAt(i);
            else if (!image.SceneObject.ActiveSelf)
                return image;
        }
        return null;
    }

    /// <summary>Smashes the hiders just ahead (each paid for once) and pushes loose bodies away.</summary>
    public void AtackTargetDetection(HashSet<PakoBehaviour_Hider>? paid = null)
    {
        var centre = Transform.Position + Transform.Forward;
        int count = Physics.OverlapSphereNonAlloc(centre, 1f, _near);
        for (int i = 0; i < count; i++)
        {
            var collider = _near[i];
            if (collider.GetComponentInParent<PakoBehaviour_Hider>() is { } hider)
            {
                if ((paid is null || paid.Add(hider)) && hider.Smash())
                    Smashed(hider);
            }
            else if (collider.AttachedRigidBody is { IsKinematic: false } body && !collider.SceneObject.Transform.IsChildOf(Transform))
                body.AddExplosionForce(StrikeForce, Transform.Position - Transform.Up, 2f);
        }
        if (owner == Owner.AI && !IsTargetHider())
            _aiTarget = null;
    }

    private static void Smashed(PakoBehaviour_Hider hider)
    {
        Pako_Sounds.Play(Pako_Sounds.Smash);
        if (Manager_Pako.instance is not { } pako)
            return;
        pako.Burst(hider.Transform.Position);
        if (pako.playMode == Manager_Pako.PlayMode.Hunter && GameManager.instance.IsAlive())
        {
            GameManager.instance.AddCoins(1f);
            pako.UpdateCoinsUI();
            pako.ShowCoinUP(hider.Transform.Position);
        }
    }
}
