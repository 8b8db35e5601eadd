/// <summary>
/// Keeps the followed view on the arena: after the follower has placed the camera over its target, the camera is
/// moved back by as much as the picture reaches past the outer walls, so an actor by a wall is not shown beside a
/// band of empty space. The top <see cref="topInset"/> of the picture, under the timer, may look past the north wall.
/// Sits on the main camera, after its <see cref="Behaviour_CameraFollow"/>.
/// </summary>
public sealed class Behaviour_PakoCameraBounds : Behaviour
{
    /// <summary>The arena's outer edges on the floor: the outer faces of its walls.</summary>
    public float minX, minZ, maxX, maxZ;

    /// <summary>The share of the picture's height the interface covers at the top.</summary>
    public float topInset = 0.1f;

    private Camera? _camera;
    private Behaviour_CameraFollow? _follow;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _follow = GetComponent<Behaviour_CameraFollow>();
    }

    protected override void LateUpdate()
    {
        if (_camera is null || _follow is not { IsActiveAndEnabled: true, cameraTarget: not null })
            return;
        if (Floor(0f, 0f) is not { } bottomLeft || Floor(1f, 0f) is not { } bottomRight)
            return;
        float dx = Keep(bottomLeft.X, bottomRight.X, minX, maxX);
        float dz = Floor(0.5f, 1f - topInset) is { } top ? Keep(bottomLeft.Z, top.Z, minZ, maxZ) : MathF.Max(0f, minZ - bottomLeft.Z);
        Transform.Position += new Vector3(dx, 0f, dz);
    }

    // where a point of the picture meets the floor; null for a point that looks above the horizon
    private Vector3? Floor(float x, float y)
    {
        var ray = _camera!.ViewportPointToRay(new Vector3(x, y, 0f));
        if (ray.Direction.Y >= -1e-4f)
            return null;
        return ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
    }

    // the move that brings [low, high] inside [min, max]; a span wider than the room is centred on it
    private static float Keep(float low, float high, float min, float max)
    {
        if (high - low >= max - min)
            return (min + max - low - high) * 0.5f;
        return low < min ? min - low : high > max ? max - high : 0f;
    }
}
