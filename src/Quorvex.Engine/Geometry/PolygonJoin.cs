namespace Quorvex.Engine;

/// <summary>How an offset shapes the corners it moves outwards.</summary>
public enum PolygonJoin
{
    /// <summary>Sharp corners, cut off where they would reach twice the offset.</summary>
    Miter = 0,

    /// <summary>Corners rounded with arcs.</summary>
    Round = 1,

    /// <summary>Corners squared off at the offset distance.</summary>
    Square = 2,
}
