using Quorvex;

/// <summary>
/// Keeps the level camera's picture on the level while it is played: the point the camera tracks is held back from
/// the outer walls by as much as the view reaches past it, so a spy at a wall is not shown beside a band of empty
/// space. Along a side the level is too small to fill, the margins left are shared out. Once the level is won or lost
/// the camera tracks a point <see cref="endShift"/> from the spy himself, so that his close-up stands above the end
/// card. Sits on the main camera, beside its virtual camera.
/// </summary>
public sealed class Behaviour_QuilCameraBounds : Behaviour
{
    /// <summary>The level's outer edges on the floor: the west, south, east and north faces of its outer walls.</summary>
    public float minX, minZ, maxX, maxZ;

    /// <summary>The share of the picture's height the interface covers at the top: the level ends below it.</summary>
    public float topInset = 0.1f;

    /// <summary>Where the close-ups of a won or lost level look, from the spy: below him, so he shows high in the picture.</summary>
    public Vector3 endShift = new(0f, -0.7f, 0f);

    private VirtualCamera? _camera;

    protected override void Awake() => _camera = GetComponent<VirtualCamera>();

    protected override void LateUpdate()
    {
        if (_camera is null)
            return;
        bool ended = GameManager.instance is { gameState: GameState.Win or GameState.Lose };
        if (ended)
        {
            _camera.TrackingShift = endShift;
            return;
        }
        _camera.TrackingShift = _camera.Follow is not { } target || _camera.Transposer is not { } body
            ? Vector3.Zero
            : Shift(target.Position, body.FollowOffset, _camera.FieldOfView, (float)Screen.Width / Math.Max(1, Screen.Height));
    }

    /// <summary>How far the tracked point moves from <paramref name="target"/> to keep the view inside the edges.</summary>
    public Vector3 Shift(Vector3 target, Vector3 offset, float fieldOfView, float aspect)
    {
        // where the corners of the picture meet the floor, from a camera at the offset looking at the target
        var forward = Vector3.Normalize(-offset);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        float tan = MathF.Tan(fieldOfView * 0.5f * Angles.DegToRad);
        float height = offset.Y + target.Y;
        Vector2? Floor(float across, float down)
        {
            var ray = forward + right * (across * tan * aspect) + up * (down * tan);
            if (ray.Y >= -1e-4f)
                return null;
            float t = height / -ray.Y;
            return new Vector2(offset.X + ray.X * t, offset.Z + ray.Z * t);
        }
        var bottomLeft = Floor(-1f, -1f);
        var bottomRight = Floor(1f, -1f);
        float below = 1f - 2f * topInset;
        var top = Floor(0f, below);
        if (bottomLeft is not { } left || bottomRight is not { } rightCorner)
            return Vector3.Zero;
        float x = Keep(target.X, minX - left.X, maxX - rightCorner.X, 0.5f);
        float z = target.Z;
        if (top is not { } far)
        {
            z = MathF.Max(z, minZ - left.Y);
        }
        else
        {
            // a level shorter than the view leaves a margin at both ends; the floor seen steeply at the bottom takes
            // more of the picture per unit than the far floor at the top, so the margins are shared out to look alike
            float near = Steepness(forward - up * tan), distant = Steepness(forward + up * (below * tan));
            z = Keep(z, minZ - left.Y, maxZ - far.Y, distant / (near + distant));
        }
        return new Vector3(x - target.X, 0f, z - target.Z);
    }

    // the square of the sine of a ray's angle below the horizon: how many pixels a unit of floor takes where it lands
    private static float Steepness(Vector3 ray)
    {
        float sine = -ray.Y / ray.Length();
        return sine * sine;
    }

    /// <summary>
    /// Clamps to [low, high]; when the range is empty (the level is smaller than the view) the value goes
    /// <paramref name="share"/> of the way from <paramref name="low"/> down to <paramref name="high"/>.
    /// </summary>
    private static float Keep(float value, float low, float high, float share)
        => low <= high ? Math.Clamp(value, low, high) : low + (high - low) * share;
}
