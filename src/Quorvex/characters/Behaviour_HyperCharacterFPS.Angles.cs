namespace VoderevevovOrod.HyperCharacter;

public partial class Behaviour_HyperCharacterFPS
{
    // angles read back from a rotation land a hair off the whole degrees they were set to
    private const float Tolerance = 1e-3f;

    /// <summary>Turns the body by a horizontal drag, keeping the yaw within [0, limit] ∪ [360 − limit, 360) when limited.</summary>
    private void Turn(float dx, float dt)
    {
        if (!useAngleLimit)
        {
            Transform.Rotate(Vector3.UnitY, dx * horizontalSpeed * dt, Space.Self);
            return;
        }
        var euler = Transform.EulerAngles;
        float y = Read(euler.Y);
        float limit = horizontalAngleLimit;
        float step = MathF.Abs(dx) * horizontalSpeed * dt;
        if (dx > 0f)
        {
            if (y >= 0f && y < limit)
                y = Maths.MoveTowards(y, limit, step);
            else if (Is(y, 359f))
                y = 0f;
            else if (y > 90f && y < 359f)
                y = Maths.MoveTowards(y, 359f, step);
        }
        else if (dx < 0f)
        {
            if (y > 0f && y < 90f)
                y = Maths.MoveTowards(y, 0f, step);
            else if (Is(y, 0f))
                y = 359f;
            else if (y > 90f && y < 360f)
                y = Maths.MoveTowards(y, 360f - limit, step);
        }
        Transform.EulerAngles = new Vector3(euler.X, y, euler.Z);
    }

    /// <summary>Tilts the camera by a vertical drag (dragging up looks up), within the pitch limit when limited.</summary>
    private void Tilt(float dy, float dt)
    {
        if (!characterCamera.IsAlive())
            return;
        if (!useAngleLimit)
        {
            characterCamera.Rotate(Vector3.UnitX, -dy * verticalSpeed * dt, Space.Self);
            return;
        }
        var euler = characterCamera.EulerAngles;
        float p = Read(euler.X);
        float limit = verticalAngleLimit;
        float step = MathF.Abs(dy) * verticalSpeed * dt;
        if (dy > 0f)
        {
            if (Is(p, 0f))
                p = 359f;
            else if (p > 90f && p < 360f)
                p = Maths.MoveTowards(p, 360f - limit, step);
            else if (p > 0f && p <= limit)
                p = Maths.MoveTowards(p, 0f, step);
        }
        else if (dy < 0f)
        {
            if (Is(p, 359f))
                p = 0f;
            else if (p >= 360f - limit && p < 360f)
                p = Maths.MoveTowards(p, 359f, step);
            else if (p >= 0f && p < limit)
                p = Maths.MoveTowards(p, limit - 0.1f, step);
        }
        characterCamera.EulerAngles = new Vector3(p, euler.Y, euler.Z);
    }

    /// <summary>An angle as reported, snapped to the whole degree it was set to when it is within a hair of one.</summary>
    private static float Read(float degrees)
    {
        float whole = MathF.Round(degrees);
        float snapped = MathF.Abs(degrees - whole) < Tolerance ? whole : degrees;
        return snapped >= 360f ? snapped - 360f : snapped;
    }

    private static bool Is(float degrees, float whole) => MathF.Abs(degrees - whole) < Tolerance;
}
