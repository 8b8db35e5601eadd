using Quorvex;

/// <summary>
/// The pointing hand of the find phase: a tap (not a drag) on an ordinary object nudges it and costs find points,
/// a tap on a gem collects it, and a tap on the alien unmasks it and hands the player the gun. While an object is
/// dragged the hand points at the finger and the touch trail shows. Enabled only in the find phase.
/// </summary>
public sealed class Behaviour_BroxIdentifier : Behaviour
{
    public float handSpeed = 8f;
    public Animator? handAnimator;
    public Vector3 handStartPosition;

    /// <summary>Where the hand points from the camera; zero for nowhere yet.</summary>
    public Vector3 handTargetDirection;

    public SceneObject? playerHand;
    public bool hasSwiped;

    public Animator? playerAnimator => GetComponent<Animator>();

    public Behaviour_BroxWeapon? playerWeapon => GetComponent<Behaviour_BroxWeapon>();

    protected override void Start() => playerHand = Manager_Broxalo.instance?.playerHand;

    protected override void Update()
    {
        if (Camera.Main is { } camera)
            handStartPosition = camera.Transform.Position;
        PlayerInput();
        if (handTargetDirection != Vector3.Zero)
            RealocateHand(handSpeed);
        UpdateHandBasedOnDrag();
    }

    public void PlayerInput()
    {
        // a finger that went down on a button is the button's
        var fingers = Fingers.GetFingers(ignoreStartedOverUi: true);
        if (fingers.Count == 0)
        {
            hasSwiped = false;
            return;
        }
        var finger = fingers[0];
        if (!finger.Up || finger.SwipedBeyondThreshold || Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(finger.ScreenPosition);
        if (!Physics.Raycast(ray, out var hit))
            return;
        var target = hit.Transform.SceneObject;
        var enemy = target.GetComponent<Behaviour_BroxEnemy>();
        if (enemy is null && target.CompareTag("Obstacle"))
        {
            if (target.GetComponent<Behaviour_OutlineFamily>() is not { } outlines)
                return;
            WrongTap(target, outlines, ray.Direction);
        }
        else if (target.GetComponent<Behaviour_BroxGem>() is { } gem)
        {
            gem.CollectGem();
        }
        else if (enemy is not null)
        {
            enemy.TakeDamage(0);
            Manager_Broxalo.instance?.EnablePlayerWeapon();
            Enabled = false;
        }
    }

    /// <summary>Moves the hand towards the point three units along its direction from the camera.</summary>
    public void RealocateHand(float velocity)
    {
        if (!playerHand.IsAlive())
            return;
        var hand = playerHand.Transform;
        hand.Position = Maths.MoveTowards(hand.Position, handStartPosition + handTargetDirection * 3f, Time.DeltaTime * velocity);
    }

    public void UpdateHandBasedOnDrag()
    {
        var manager = Manager_Broxalo.instance;
        if (manager?.playerObjDragger is not { draggingObject: not null })
        {
            manager?.touchTrail?.DisableTrail();
            return;
        }
        manager.touchTrail?.EnableTrail();
        var fingers = Fingers.List;
        if (fingers.Count == 0 || Camera.Main is not { } camera || !playerHand.IsAlive())
            return;
        var point = fingers[0].GetWorldPosition(10f, camera);
        var direction = point - playerHand.Transform.Position;
        if (direction.LengthSquared() > 1e-8f)
            handTargetDirection = Vector3.Normalize(direction);
    }

    private void WrongTap(SceneObject target, Behaviour_OutlineFamily outlines, Vector3 direction)
    {
        outlines.EnableAll();
        handAnimator?.SetTrigger("up");
        // the hand's own clip stands in for an animator
        playerHand?.GetComponent<LegacyAnimation>()?.Play("up");
        handTargetDirection = direction;
        outlines.DisableAllDelayed(1f);
        if (target.GetComponent<RigidBody>() is { } body)
            body.AddForce((Vector3.UnitY + new Vector3(Rng.Range(-1.01f, 1.01f), 0f, 0f)) * body.Mass, ForceMode.Impulse);
        Broxalo_Sounds.Play(Broxalo_Sounds.WrongTap);
        if (Manager_Broxalo.instance is not { } manager)
            return;
        manager.maxFindScore -= manager.scoreLostFind;
        manager.findCount += 1;
        manager.UpdateFindCountUI();
        manager.ShowWrongTap(target.Transform.Position);
    }
}
