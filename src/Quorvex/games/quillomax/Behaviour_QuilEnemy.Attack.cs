using Quorvex;
using PatrolState = Behaviour_NavMeshPatrol.PatrolState;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

public sealed partial class Behaviour_QuilEnemy
{
    public const int WindUpAction = 1;
    public const int StrikeAction = 2;
    public const int CryAction = 4;
    public const int DanceAction = 5;

    private readonly Collider[] _struck = new Collider[32];

    /// <summary>Starts the strike at the current target, unless one is under way or there is no target.</summary>
    public void AtackTarget()
    {
        if (_currentAtackRoutine is { IsRunning: true } || patrol?.currentTarget is null)
            return;
        _currentAtackRoutine = StartRoutine(AtackRoutine());
    }

    /// <summary>Wind-up, swing, then the blow lands; a target that is no person is forgotten afterwards.</summary>
    public IEnumerator AtackRoutine()
    {
        patrol?.StopAgent();
        _character?.ChangeState(State.Action, WindUpAction, 3f);
        yield return Wait.Seconds(0.25f);
        _atackSlashFX?.SetActive(true);
        _character?.ChangeState(State.Action, StrikeAction, 2f);
        yield return Wait.Seconds(0.5f);
        _atackSlashFX?.SetActive(false);
        _character?.ChangeState(State.Walk, 1, 1f);
        CastAttackCollider();
        if (patrol is { } p)
        {
            if (p.patrolState == PatrolState.Alert)
                _investigated = p.currentTarget;
            if (!IsTargetHuman(p.currentTarget))
                p.Losttarget();
            if (p.agent is { } agent)
                agent.IsStopped = false;
        }
        _currentAtackRoutine = null;
    }

    /// <summary>The blow, one unit ahead: it throws loose bodies about and, in a chase, loses the level on reaching the spy.</summary>
    public void CastAttackCollider()
    {
        if (patrol is not { patrolState: PatrolState.Chase })
            return;
        var strike = Transform.Position + Transform.Forward;
        int count = Physics.OverlapSphereNonAlloc(strike, 1f, _struck);
        if (_attackFX is not null)
        {
            var fx = SceneObject.Instantiate(_attackFX, strike, Quaternion.Identity);
            fx.SetActive(true);
            SceneObject.Destroy(fx, 2f);
        }
        Quillomax_Sounds.Play(Quillomax_Sounds.EnemyAttack);
        Haptics.Play(HapticType.LightImpact);
        bool caught = false;
        for (int i = 0; i < count; i++)
        {
            var hit = _struck[i];
            if (hit.IsDestroyed)
                continue;
            if (hit.GetComponentInParent<RigidBody>() is { IsKinematic: false } body && body.SceneObject != SceneObject)
                body.AddExplosionForce(1000f, Transform.Position - Transform.Up, 2f, 0f, ForceMode.Force);
            caught |= hit.CompareTag("Player") && hit.SceneObject.ActiveInHierarchy;
        }
        Array.Clear(_struck, 0, count);
        // the spy has several colliders tagged "Player": one blow loses the level once
        if (caught && GameManager.Playing is { } game)
            game.LoseGame();
    }

    private void OnGameWin() => EndPlay(nameof(GoCry));

    private void OnGameLose() => EndPlay(nameof(GoDance));

    // whatever the guard was doing when the level ended (a strike half-swung, a chase), it stops where it stands
    private void EndPlay(string reaction)
    {
        if (_ended)
            return;
        _ended = true;
        StopRoutine(_currentAtackRoutine);
        _currentAtackRoutine = null;
        _atackSlashFX?.SetActive(false);
        if (patrol is { } p)
        {
            p.Enabled = false;
            p.StopAgent();
        }
        Invoke(reaction, 0.1f);
    }

    public void GoDance()
    {
        _character?.ChangeState(State.Action, DanceAction, 1f);
        ShowSignals(question: false, exclamation: false);
    }

    public void GoCry()
    {
        _character?.ChangeState(State.Action, CryAction, 1f);
        ShowSignals(question: false, exclamation: false);
    }

    /// <summary>A thrown body tagged "Damager" takes the guard out at once.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.OtherTransform.CompareTag("Damager"))
            return;
        if (_dieFX is not null)
        {
            var fx = SceneObject.Instantiate(_dieFX, Transform.Position, Quaternion.Identity);
            fx.SetActive(true);
            SceneObject.Destroy(fx, 2f);
        }
        SceneObject.Destroy(SceneObject);
    }
}
