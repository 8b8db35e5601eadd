namespace Quorvex.Engine;

public enum ParticleShape
{
    /// <summary>From the centre, in every direction.</summary>
    Point,
    /// <summary>From inside a sphere of the shape radius, outwards.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius, along the local +Z within the cone angle.</summary>
    Cone,
    /// <summary>From inside a box of the shape size, along the local +Z.</summary>
    Box,
}
