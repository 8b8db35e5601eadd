namespace Quorvex.Bench.Loop;

/// <summary>The baseline: the same work as <see cref="Spinner"/> behind a plain virtual call.</summary>
public abstract class PlainUpdatable
{
    public abstract void Update();
}

public sealed class PlainSpinner : PlainUpdatable
{
    public float Angle;

    public override void Update() => Angle += Time.DeltaTime;
}
