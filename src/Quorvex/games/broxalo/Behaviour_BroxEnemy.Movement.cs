using Quorvex;

public sealed partial class Behaviour_BroxEnemy
{
    // reused by every alien's bullet search, one frame at a time
    private static readonly Collider[] Nearby = new Collider[32];

    public void CreazyMode()
    {
        if (type == Type.Crazy)
            SetRunning(true);
    }

    /// <summary>A sneaking alien runs exactly while no camera sees its disguise, until it is hit.</summary>
    public void SneakMode()
    {
        if (type != Type.Sneak || wasHit)
            return;
        if (!objRenderer.IsAlive())
        {
            Log.Error("Sneak mode will not work if you dont define the objRender at " + Name, this);
            return;
        }
        SetRunning(!objRenderer.IsVisible);
    }

    /// <summary>A still alien starts running when a bullet (a "Player" body) comes within half the detection range; a dodging one stops again after half a second.</summary>
    public void DetectBullet()
    {
        if (type is Type.Crazy or Type.Sneak || IsRunning)
            return;
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, detectionRange * 0.5f, Nearby);
        for (int i = 0; i < count; i++)
        {
            var found = Nearby[i];
            if (!found.IsAlive() || !(found.AttachedRigidBody?.SceneObject ?? found.SceneObject).CompareTag("Player"))
                continue;
            SetRunning(true);
            if (type == Type.Pussy && !wasHit)
                Invoke(nameof(DisablePathmove), 0.5f);
            break;
        }
        Array.Clear(Nearby, 0, count);
    }

    public void LittleJumps()
    {
        if (!IsRunning || rb is null)
            return;
        jumpTimer -= Time.DeltaTime;
        if (jumpTimer > 0f)
            return;
        rb.AddForce(Vector3.UnitY * jumpForce, ForceMode.Force);
        jumpTimer = jumpDelay;
    }

    public void ZigZags()
    {
        if (zigZagDirection == Vector3.Zero || rb is null)
            return;
        if (zigZagTimer > 0f)
        {
            zigZagTimer -= Time.DeltaTime;
            return;
        }
        var push = zigZagDirection * zigZagForce;
        rb.AddForce(isZigZagInverted ? -push : push, ForceMode.Force);
        isZigZagInverted = !isZigZagInverted;
        zigZagTimer = zigZagDelay;
    }

    public void AutoHelpSlowPlayer()
    {
        if (!hasHelpedThePlayer && Manager_Broxalo.instance is { } manager && manager.timer > playerHelpTimer)
            HelpSlowPlayer();
    }
}
