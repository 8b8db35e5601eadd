namespace Quorvex.Engine;

/// <summary>
/// Fits a directional light's orthographic shadow projection to what a camera sees: across the light, the
/// camera's view, each edge of it followed only until it leaves the receivers (so a camera looking down at a
/// floor fits the floor it sees, not the space under it) and no further than the shadow distance, and cut down
/// to the receivers' box; along the light, from the farthest caster that can throw a shadow into that box to
/// the farthest receiver. The box's size is rounded
/// up and its corner snapped to whole texels, so shadow edges hold still while the camera moves.
/// Use: <see cref="Begin"/>, then <see cref="AddReceiver"/> for each receiver, then <see cref="Covers"/> and
/// <see cref="AddCaster"/> for each caster, then <see cref="TryFinish"/>.
/// </summary>
internal sealed class ShadowFitter
{
    private const float Margin = 0.5f;

    private Matrix4x4 _lightView;
    private Vector3 _right, _up, _forward;
    private Camera? _camera;
    private float _distance;
    private Vector3 _min, _max, _worldMin, _worldMax;
    private float _casterNear;
    private bool _boxKnown, _anyReceiver;
    private Vector2 _boxMin, _boxMax;

    /// <summary>World to light space, for row vectors: +Z along the light.</summary>
    public Matrix4x4 LightView => _lightView;

    public void Begin(Camera camera, Vector3 direction, float distance)
    {
        _forward = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        var helper = MathF.Abs(_forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        _right = Vector3.Normalize(Vector3.Cross(helper, _forward));
        _up = Vector3.Cross(_forward, _right);
        _lightView = new Matrix4x4(
            _right.X, _up.X, _forward.X, 0f,
            _right.Y, _up.Y, _forward.Y, 0f,
            _right.Z, _up.Z, _forward.Z, 0f,
            0f, 0f, 0f, 1f);

        _camera = camera;
        _distance = camera.Orthographic ? camera.FarClip : MathF.Min(camera.FarClip, distance);
        _min = _worldMin = new Vector3(float.MaxValue);
        _max = _worldMax = new Vector3(float.MinValue);
        _casterNear = float.MaxValue;
        _anyReceiver = false;
        _boxKnown = false;
    }

    /// <summary>A surface in the camera's view that shows shadows.</summary>
    public void AddReceiver(Bounds bounds)
    {
        var (min, max) = LightBox(bounds);
        _worldMin = Vector3.Min(_worldMin, bounds.Min);
        _worldMax = Vector3.Max(_worldMax, bounds.Max);
        _min = Vector3.Min(_min, min);
        _max = Vector3.Max(_max, max);
        _anyReceiver = true;
        _boxKnown = false;
    }

    /// <summary>Whether a caster with these bounds can throw a shadow onto the receivers in view.</summary>
    public bool Covers(Bounds bounds)
    {
        if (!Box(out var boxMin, out var boxMax))
            return false;
        var (min, max) = LightBox(bounds);
        // a caster beyond every receiver, seen from the light, shades none of them
        return max.X >= boxMin.X && min.X <= boxMax.X && max.Y >= boxMin.Y && min.Y <= boxMax.Y && min.Z <= _max.Z;
    }

    public void AddCaster(Bounds bounds) => _casterNear = MathF.Min(_casterNear, LightBox(bounds).Min.Z);

    /// <summary>
    /// The light's view-projection (row vectors, GL's depth range), the world size of a texel across x and y, and
    /// the depth the map spans along the light; false when nothing in view can be shaded.
    /// </summary>
    public bool TryFinish(int resolution, out Matrix4x4 viewProjection, out Vector2 texel, out float depthRange)
    {
        viewProjection = Matrix4x4.Identity;
        texel = Vector2.Zero;
        depthRange = 0f;
        if (resolution <= 0 || !Box(out var min, out var max) || _casterNear == float.MaxValue)
            return false;
        // whole units of size, then whole texels of position
        var size = new Vector2(MathF.Ceiling(max.X - min.X + Margin), MathF.Ceiling(max.Y - min.Y + Margin));
        texel = size / resolution;
        var centre = (min + max) * 0.5f;
        var corner = new Vector2(MathF.Floor((centre.X - size.X * 0.5f) / texel.X) * texel.X, MathF.Floor((centre.Y - size.Y * 0.5f) / texel.Y) * texel.Y);
        float zNear = MathF.Min(_casterNear, _min.Z) - Margin, zFar = _max.Z + Margin;
        depthRange = zFar - zNear;
        viewProjection = _lightView * Orthographic(new Vector3(corner, zNear), new Vector3(corner + size, zFar));
        return true;
    }

    /// <summary>Maps a light-space box to GL's clip cube, for row vectors.</summary>
    internal static Matrix4x4 Orthographic(Vector3 min, Vector3 max)
    {
        var size = Vector3.Max(max - min, new Vector3(1e-4f));
        return new Matrix4x4(
            2f / size.X, 0f, 0f, 0f,
            0f, 2f / size.Y, 0f, 0f,
            0f, 0f, 2f / size.Z, 0f,
            -(max.X + min.X) / size.X, -(max.Y + min.Y) / size.Y, -(max.Z + min.Z) / size.Z, 1f);
    }

    private bool Box(out Vector2 min, out Vector2 max)
    {
        if (!_boxKnown && _anyReceiver)
        {
            var (viewMin, viewMax) = ViewBox();
            _boxMin = Vector2.Max(viewMin, new Vector2(_min.X, _min.Y));
            _boxMax = Vector2.Min(viewMax, new Vector2(_max.X, _max.Y));
            _boxKnown = true;
        }
        min = _boxMin;
        max = _boxMax;
        return _anyReceiver && min.X < max.X && min.Y < max.Y;
    }

    /// <summary>The camera's view across the light: its four edges from the near plane to where each leaves the receivers.</summary>
    private (Vector2 Min, Vector2 Max) ViewBox()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var camera = _camera!;
        for (int corner = 0; corner < 4; corner++)
        {
            var ray = camera.ViewportPointToRay(new Vector3(corner & 1, corner >> 1, 0f));
            float far = MathF.Min(_distance, Exit(ray.Origin, ray.Direction, _worldMin, _worldMax));
            foreach (var world in (ReadOnlySpan<Vector3>)[ray.Origin, ray.Origin + ray.Direction * far])
            {
                var p = ToLight(world);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return (min, max);
    }

    /// <summary>How far along the ray it leaves the box; infinity when it never meets it (what lies beside it may still be seen).</summary>
    private static float Exit(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max)
    {
        float enter = 0f, exit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return float.MaxValue;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            exit = MathF.Min(exit, MathF.Max(t0, t1));
        }
        return exit >= enter ? exit : float.MaxValue;
    }

    private Vector3 ToLight(Vector3 world) => new(Vector3.Dot(world, _right), Vector3.Dot(world, _up), Vector3.Dot(world, _forward));

    private (Vector3 Min, Vector3 Max) LightBox(Bounds bounds)
    {
        var c = ToLight(bounds.Center);
        var e = bounds.Extents;
        var extents = new Vector3(
            Vector3.Dot(Vector3.Abs(_right), e),
            Vector3.Dot(Vector3.Abs(_up), e),
            Vector3.Dot(Vector3.Abs(_forward), e));
        return (c - extents, c + extents);
    }
}
