using Jitter2.Collision.Shapes;

namespace Quorvex.Engine;

/// <summary>
/// A kinematic capsule moved by code: <see cref="Move"/> collides with and slides along other colliders,
/// climbs steps up to <see cref="StepOffset"/> and reports whether it stands on ground. It never tilts.
/// Other bodies collide with it; triggers see it as a moving collider.
/// </summary>
public sealed partial class CharacterMover : CapsuleShapedCollider
{
    private float _fallSpeed;

    /// <summary>The tallest step climbed without a jump.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Surfaces steeper than this, in degrees, are walls: the mover slides along them and does not stand on them.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last move ended on a walkable surface.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The velocity of the last move (its displacement over the frame time).</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool IsMover => true;

    /// <summary>Moves at a horizontal speed per second with gravity; the vertical part of the speed is ignored.</summary>
    public void SimpleMove(Vector3 speed)
    {
        var dt = Time.DeltaTime;
        _fallSpeed = IsGrounded ? Physics.Gravity.Y * dt : _fallSpeed + Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, _fallSpeed * dt, speed.Z * dt));
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving)
    {
        var (radius, length) = ScaledSize(CapsuleDirection.Y, scale);
        // the mover's body never turns (see Rebuild), so the capsule stays upright whatever the transform's rotation
        into.Add(Place(new CapsuleShape(radius, length), PlacedCenter(scale, rotation, offset), Quaternion.Identity));
    }
}
