namespace Quorvex.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// World to view space, for row vectors (<c>v * M</c>, as System.Numerics multiplies). View space is
    /// left-handed like the world: +X right, +Y up, +Z forward (into the screen). Scale of the transform is ignored.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>
    /// View to clip space, for row vectors. Clip w is the view depth (+z), and NDC is GL's cube: x and y in
    /// -1..1 with +y up, z from -1 at the near plane to 1 at the far plane. Because the view's +Z maps straight
    /// to increasing depth, no axis is mirrored: a GL renderer uploads <c>View * Projection</c> (transposed for
    /// column-major), keeps world coordinates as they are, and treats clockwise-on-screen triangles as front
    /// faces (<c>glFrontFace(GL_CW)</c>), since meshes here wind clockwise seen from outside.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip;
            if (Orthographic)
            {
                float size = MathF.Max(OrthographicSize, 1e-6f);
                return new Matrix4x4(
                    1f / (size * Aspect), 0f, 0f, 0f,
                    0f, 1f / size, 0f, 0f,
                    0f, 0f, 2f / (f - n), 0f,
                    0f, 0f, -(f + n) / (f - n), 1f);
            }
            float focal = 1f / MathF.Tan(Angles.ToRadians(FieldOfView) * 0.5f);
            return new Matrix4x4(
                focal / Aspect, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Viewport point (0..1, origin bottom-left) with z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var v = Vector3.Transform(worldPoint, ViewMatrix);
        var (halfWidth, halfHeight) = HalfExtentsAt(v.Z);
        if (MathF.Abs(halfHeight) < 1e-12f)
            return new Vector3(0.5f, 0.5f, v.Z);
        return new Vector3(0.5f + 0.5f * v.X / halfWidth, 0.5f + 0.5f * v.Y / halfHeight, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewportPoint.Z);
        var local = new Vector3((viewportPoint.X * 2f - 1f) * halfWidth, (viewportPoint.Y * 2f - 1f) * halfHeight, viewportPoint.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>Screen pixels (origin bottom-left, y up) with z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => ViewportToScreenPoint(WorldToViewportPoint(worldPoint));

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public static Vector3 ScreenToViewportPoint(Vector3 screenPoint)
        => new(screenPoint.X / MathF.Max(1, Screen.Width), screenPoint.Y / MathF.Max(1, Screen.Height), screenPoint.Z);

    public static Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
        => new(viewportPoint.X * Screen.Width, viewportPoint.Y * Screen.Height, viewportPoint.Z);

    /// <summary>A ray from the near plane through a screen point (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        var near = ViewportToWorldPoint(viewportPoint with { Z = NearClip });
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        var far = ViewportToWorldPoint(viewportPoint with { Z = NearClip + 1f });
        return new Ray(near, far - near);
    }

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        float halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(Angles.ToRadians(FieldOfView) * 0.5f);
        return (halfHeight * Aspect, halfHeight);
    }
}
