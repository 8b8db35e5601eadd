namespace Quorvex.DrawBench;

/// <summary>Counts button clicks and the taps that reach the world (those the UI did not take).</summary>
public sealed class Taps : Behaviour
{
    public static int Clicks { get; set; }

    public static int WorldTaps { get; private set; }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !UiSystem.PointerConsumedThisFrame)
            WorldTaps++;
    }
}
