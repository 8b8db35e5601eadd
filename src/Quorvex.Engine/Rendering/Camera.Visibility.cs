namespace Quorvex.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// Whether any part of a world box may fall inside the camera's view (between its clip planes): false only
    /// when all eight corners lie beyond one side of the view, so a box beside a corner can count as seen.
    /// </summary>
    public bool CanSee(Bounds bounds)
    {
        var matrix = ViewProjectionMatrix;
        Vector3 min = bounds.Min, max = bounds.Max;
        // one bit per side of the clip cube a corner lies beyond; a side every corner lies beyond hides the box
        int outsideAll = 0b111111;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(p, 1f), matrix);
            int outside = 0;
            if (c.X < -c.W) outside |= 1;
            if (c.X > c.W) outside |= 2;
            if (c.Y < -c.W) outside |= 4;
            if (c.Y > c.W) outside |= 8;
            if (c.Z < -c.W) outside |= 16;
            if (c.Z > c.W) outside |= 32;
            outsideAll &= outside;
            if (outsideAll == 0)
                return true;
        }
        return false;
    }

    /// <summary>Whether an object on this layer is drawn by this camera at all.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Whether any enabled camera that draws the layer may see the box (see <see cref="CanSee"/>).</summary>
    public static bool AnyCanSee(Bounds bounds, int layer)
    {
        if (!EngineHost.IsRunning)
            return false;
        var cameras = EngineHost.Current.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsActiveAndEnabled && camera.DrawsLayer(layer) && camera.CanSee(bounds))
                return true;
        }
        return false;
    }
}
