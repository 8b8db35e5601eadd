namespace Quorvex.Engine;

/// <summary>Whether a move or turn is along the transform's own axes or the world's.</summary>
public enum Space
{
    Self,
    World,
}
