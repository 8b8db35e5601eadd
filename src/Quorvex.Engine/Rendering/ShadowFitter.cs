namespace Quorvex.Engine;

/// <summary>
/// Fits a directional light's orthographic shadow projection to what a camera sees: across the light, the
/// camera's view up to the shadow distance, cut down to the receivers in view; along the light, from the
/// farthest caster that can throw a shadow into that box to the farthest receiver. The box's size is rounded
/// up and its corner snapped to whole texels, so shadow edges hold still while the camera moves.
/// Use: <see cref="Begin"/>, then <see cref="AddReceiver"/> for each receiver, then <see cref="Covers"/> and
/// <see cref="AddCaster"/> for each caster, then <see cref="TryFinish"/>.
/// </summary>
internal sealed class ShadowFitter
{
    private const float Margin = 0.5f;

    private Matrix4x4 _lightView;
    private Vector3 _right, _up, _forward;
    private Vector2 _viewMin, _viewMax;
    private Vector3 _min, _max;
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

        float near = MathF.Max(camera.NearClip, 1e-3f);
        float far = camera.Orthographic ? camera.FarClip : MathF.Min(camera.FarClip, MathF.Max(distance, near + 0.01f));
        _viewMin = new Vector2(float.MaxValue);
        _viewMax = new Vector2(float.MinValue);
        foreach (float depth in (ReadOnlySpan<float>)[near, far])
        {
            for (int corner = 0; corner < 4; corner++)
            {
                var world = camera.ViewportToWorldPoint(new Vector3(corner & 1, corner >> 1, depth));
                var p = ToLight(world);
                _viewMin = Vector2.Min(_viewMin, new Vector2(p.X, p.Y));
                _viewMax = Vector2.Max(_viewMax, new Vector2(p.X, p.Y));
            }
        }
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
        _casterNear = float.MaxValue;
        _anyReceiver = false;
        _boxKnown = false;
    }

    /// <summary>A surface in the camera's view that shows shadows.</summary>
    public void AddReceiver(Bounds bounds)
    {
        var (min, max) = LightBox(bounds);
        if (max.X < _viewMin.X || min.X > _viewMax.X || max.Y < _viewMin.Y || min.Y > _viewMax.Y)
            return;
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
        if (!_boxKnown)
        {
            _boxMin = Vector2.Max(_viewMin, new Vector2(_min.X, _min.Y));
            _boxMax = Vector2.Min(_viewMax, new Vector2(_max.X, _max.Y));
            _boxKnown = true;
        }
        min = _boxMin;
        max = _boxMax;
        return _anyReceiver && min.X < max.X && min.Y < max.Y;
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
