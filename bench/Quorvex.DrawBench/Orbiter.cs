namespace Quorvex.DrawBench;

/// <summary>Flies in a circle, for the trail.</summary>
public sealed class Orbiter : Behaviour
{
    protected override void Update()
    {
        float t = Time.TimeSinceStart * 2f;
        Transform.Position = new Vector3(MathF.Cos(t) * 4f, 3f, MathF.Sin(t) * 4f - 2f);
    }
}
