/// <summary>Spins about the local y axis at 100 × <see cref="speed"/> degrees per second.</summary>
public sealed class Wheel : Behaviour
{
    public float speed = 3f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, speed * Time.DeltaTime / 0.01f);
}
