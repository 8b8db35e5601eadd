using System.Collections;

/// <summary>
/// A hole in the track: each cell that falls in scores one point, once, and sinks out of sight; about a third of
/// them throw up a score effect. The core cell rolls over it.
/// </summary>
public sealed class Behaviour_Mukko_Hole : Behaviour
{
    public const int SwallowedLayer = 10;
    public const float SinkTime = 2f;

    public SceneObject? scoreFX;

    protected override void OnTriggerEnter(Collider other)
    {
        var cellObject = other.SceneObject;
        if (!cellObject.CompareTag("Collectable"))
            return;
        if (cellObject.GetComponent<Behaviour_Mukko_Collectable>() is { } cell)
            Swallow(cell);
    }

    /// <summary>Takes a cell in and scores it; the core cell, and a cell already swallowed (by any hole), are left alone.</summary>
    public void Swallow(Behaviour_Mukko_Collectable cell)
    {
        if (cell.firstOne || cell.swallowed)
            return;
        cell.swallowed = true;
        var o = cell.SceneObject;
        o.Layer = SwallowedLayer;
        if (cell.onPlayer)
        {
            cell.onPlayer = false;
            cell.playerBehaviour?.attachedCollectables.Remove(o);
        }
        cell.canAttach = false;
        if (cell.rb is { } rb)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        SceneObject.Destroy(o, SinkTime);
        if (GameManager.instance.IsAlive())
            GameManager.instance.score += 1f;
        Manager_Mukko_UI.instance?.UpdateScoreProgress();
        Mukko_Sounds.Play(Mukko_Sounds.Hole);
        if (Rng.Range(0, 3) > 1 && scoreFX is not null)
        {
            var fx = SceneObject.Instantiate(scoreFX, o.Transform.Position, Quaternion.Identity);
            fx.Name = "Score Fx";
            SceneObject.Destroy(fx, 1.5f);
        }
        StartRoutine(Sink(o.Transform));
    }

    private static IEnumerator Sink(Transform cell)
    {
        var start = cell.Position;
        for (float t = 0f; t < SinkTime && cell.SceneObject.IsAlive(); t += Time.DeltaTime)
        {
            cell.Position = start + new Vector3(0f, -1.2f * MathF.Min(1f, t / 0.6f), 0f);
            cell.LocalScale = Vector3.One * MathF.Max(0.05f, 1f - t / SinkTime);
            yield return null;
        }
    }
}
