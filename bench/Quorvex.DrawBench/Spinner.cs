namespace Quorvex.DrawBench;

/// <summary>Turns its object slowly, so every frame changes what is drawn.</summary>
public sealed class Spinner : Behaviour
{
    protected override void Update()
        => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime) * Transform.Rotation;
}
