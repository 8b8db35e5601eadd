/// <summary>A stop on a <see cref="Behaviour_PathRotate"/> path: local Euler angles in degrees, given in 0 to 360.</summary>
[Serializable]
public sealed class RotationTarget
{
    public Vector3 rotation;

    /// <summary>Degrees per second towards this target when travelling clockwise; 0 stands for the rotator's speed.</summary>
    public float customClockWiseSpeed;

    public float customNonClockWiseSpeed;

    /// <summary>Seconds to wait on arrival.</summary>
    public float stopTime;
}
