namespace Quorvex.Engine;

/// <summary>
/// A static obstacle footprint: a box of <see cref="Size"/> around <see cref="Center"/> (local space),
/// projected onto the ground with the object's yaw. When <see cref="Carve"/> is set and the obstacle is
/// enabled, the next <see cref="NavMesh.Build"/> cuts it out of the floors it stands on.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    public bool Carve { get; set; } = true;

    internal bool Carves => Carve && Enabled && SceneObject.ActiveInHierarchy;

    /// <summary>The footprint's corners on the ground plane (Y unused) and the box's vertical extent.</summary>
    internal void GetFootprint(Span<Vector2> corners, out float bottom, out float top)
    {
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(Center);
        var half = new Vector3(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y), MathF.Abs(Size.Z * scale.Z)) * 0.5f;
        var forward = Transform.Forward;
        var ahead = new Vector2(forward.X, forward.Z);
        // a box tipped straight up or down still stands on its yaw-free footprint
        ahead = ahead.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(ahead);
        var right = new Vector2(ahead.Y, -ahead.X);
        var c = new Vector2(centre.X, centre.Z);
        corners[0] = c - right * half.X - ahead * half.Z;
        corners[1] = c + right * half.X - ahead * half.Z;
        corners[2] = c + right * half.X + ahead * half.Z;
        corners[3] = c - right * half.X + ahead * half.Z;
        bottom = centre.Y - half.Y;
        top = centre.Y + half.Y;
    }
}
