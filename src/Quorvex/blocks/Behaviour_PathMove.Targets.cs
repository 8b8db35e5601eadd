public sealed partial class Behaviour_PathMove
{
    /// <summary>Makes the next target of the walk current and loads its stop time.</summary>
    public void NextTarget()
    {
        if (targets.Count == 0)
            return;
        currentTarget = PathWalk.NextTarget(targets, currentTarget, loop, ref isClockwise);
        stopTime = currentTarget.stopTime;
    }

    /// <summary>Adds to the position a random offset between the positions of target 0 and target 1, axis by axis.</summary>
    public void RandomizeStartPosition()
    {
        if (targets.Count < 2)
            return;
        var a = targets[0].position;
        var b = targets[1].position;
        Transform.Position += new Vector3(Rng.Range(a.X, b.X), Rng.Range(a.Y, b.Y), Rng.Range(a.Z, b.Z));
    }
}
