namespace Quorvex.App;

/// <summary>Moves the demo along: spins the cube, circles the orb and the walker, bursts particles, counts clicks.</summary>
public sealed class DemoDirector : Behaviour
{
    private const float WalkRadius = 3.6f, WalkSpeed = 1.6f, OrbRadius = 2.6f;

    public Transform? Spinner { get; set; }
    public Transform? Orb { get; set; }
    public Transform? Walker { get; set; }
    public Animator? Animator { get; set; }
    public Text? Label { get; set; }
    public Button? Button { get; set; }

    public int Clicks { get; private set; }

    public static string ClickText(int clicks) => clicks == 0 ? "Press the button" : $"Pressed {clicks} time{(clicks == 1 ? "" : "s")}";

    /// <summary>The button's authored call.</summary>
    public void Press()
    {
        Clicks++;
        if (Label is not null)
            Label.Value = ClickText(Clicks);
    }

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Spinner?.Rotate(new Vector3(0f, 60f, 25f) * Time.DeltaTime, Space.World);
        if (Orb is not null)
            Orb.Position = new Vector3(MathF.Cos(t * 1.7f) * OrbRadius, 2f + MathF.Sin(t * 3.4f) * 0.5f, MathF.Sin(t * 1.7f) * OrbRadius);
        if (Walker is not null)
        {
            float angle = t * WalkSpeed / WalkRadius;
            Walker.Position = new Vector3(MathF.Cos(angle) * WalkRadius, 0f, MathF.Sin(angle) * WalkRadius);
            // facing along the circle: the tangent (-sin, 0, cos) is +Z turned by -angle about up
            Walker.Rotation = Angles.FromEuler(0f, -Angles.ToDegrees(angle), 0f);
        }
        Animator?.SetFloat("walkSpeed", WalkSpeed);
    }
}
