/// <summary>A stop on a <see cref="Behaviour_PathMove"/> path.</summary>
[Serializable]
public sealed class MoveTarget
{
    public Vector3 position;

    /// <summary>Speed towards this target when travelling clockwise; 0 stands for the mover's speed.</summary>
    public float customClockWiseSpeed;

    /// <summary>Speed towards this target when travelling counter-clockwise; 0 stands for the mover's speed.</summary>
    public float customNonClockWiseSpeed;

    /// <summary>Seconds to wait on arrival.</summary>
    public float stopTime;
}
