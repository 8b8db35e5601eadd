using Quorvex;

/// <summary>
/// The end line. Each cell that crosses it starts a win check 5 seconds later; the core cell stops the run
/// (<c>Wait</c>), and every other cell leaves the cluster and is flung towards the goal (this object's parent).
/// Obstacles that reach it are removed.
/// </summary>
public sealed class Behaviour_Mukko_EndLine : Behaviour
{
    public const float CheckDelay = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (o.CompareTag("Enemy"))
        {
            SceneObject.Destroy(o);
            return;
        }
        if (!o.CompareTag("Collectable") || o.GetComponent<Behaviour_Mukko_Collectable>() is not { } cell || cell.swallowed)
            return;
        if (!cell.firstOne && !cell.onPlayer)
            return;
        if (Manager_Mukko.instance.IsAlive())
            StartRoutine(Manager_Mukko.instance.winCheck(CheckDelay));
        if (cell.firstOne)
        {
            if (cell.sc is not null)
                cell.sc.Enabled = false;
            if (cell.rb is not null && !cell.rb.IsKinematic)
                cell.rb.AngularVelocity = Vector3.Zero;
            Mukko_Sounds.Music(Mukko_Sounds.EndMusic, false);
            Haptics.Play(HapticType.Success);
            if (GameManager.instance.IsAlive())
                GameManager.instance.gameState = GameState.Wait;
            return;
        }
        cell.playerBehaviour?.attachedCollectables.Remove(o);
        cell.DettachFromPlayer();
        if (cell.rb is not { } rb)
            return;
        rb.Velocity = Vector3.Zero;
        var goal = Transform.Parent?.Position ?? Transform.Position;
        var d = goal - o.Transform.Position;
        d.X = Rng.Range(d.X - 4f, d.X + 4f);
        rb.AddForce(d * 120f + Vector3.UnitY * 500f);
    }
}
