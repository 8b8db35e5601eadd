namespace Quorvex.Bench.Loop;

/// <summary>A behaviour with a small Update, the common case in game code.</summary>
public sealed class Spinner : Behaviour
{
    public float Angle;

    protected internal override void Update() => Angle += Time.DeltaTime;

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Angle += 1f;
            yield return null;
        }
    }

    public IEnumerator EveryTenthSecond()
    {
        while (true)
        {
            Angle += 1f;
            yield return Wait.Seconds(0.1f);
        }
    }

    public void Tick() => Angle -= 1f;
}
