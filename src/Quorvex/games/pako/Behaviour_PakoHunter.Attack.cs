using System.Collections;
using Quorvex;
using static VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter;

public sealed partial class Behaviour_PakoHunter
{
    /// <summary>Strength of the push given to loose bodies the strike finds.</summary>
    public const float StrikeForce = 1000f;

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

    private readonly RaycastHit[] _rayHits = new RaycastHit[16];

    public void DrawDashDistance(float range, float time)
    {
        var line = new SceneObject("Dash Line");
        var from = Transform.Position + Vector3.UnitY * 0.1f;
        line.AddComponent<LineRenderer>(l =>
        {
            l.Material = _dashMaterial;
            l.StartWidth = 0.5f;
            l.EndWidth = 1f;
            l.PositionCount = 2;
            l.SetPosition(0, from);
            l.SetPosition(1, from + Transform.Forward * range);
        });
        SceneObject.Destroy(line, time);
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

    public void CreateGhost()
    {
        if (character?.TargetModel is not { } model)
            return;
        var ghost = SceneObject.Instantiate(model.SceneObject, model.Position, model.Rotation);
        ghost.Name = "Ghost";
        foreach (var animator in ghost.GetComponentsInChildren<Animator>())
            animator.Enabled = false;
        foreach (var collider in ghost.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        if (_ghostMaterial is not null)
            foreach (var renderer in ghost.GetComponentsInChildren<MeshRenderer>())
                renderer.Material = _ghostMaterial;
        SceneObject.Destroy(ghost, 0.5f);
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
