namespace Quorvex.Engine;

/// <summary>How two sets of polygons are combined.</summary>
public enum PolygonClip
{
    /// <summary>Every point inside either set.</summary>
    Union = 0,

    /// <summary>The points of the subjects that lie outside every clip.</summary>
    Difference = 1,

    /// <summary>The points inside both sets.</summary>
    Intersection = 2,

    /// <summary>The points inside exactly one of the sets.</summary>
    Xor = 3,
}
