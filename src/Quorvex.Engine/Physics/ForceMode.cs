namespace Quorvex.Engine;

/// <summary>How a force passed to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the next physics step.</summary>
    Force,

    /// <summary>A continuous acceleration, applied over the next step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse in newton-seconds.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
