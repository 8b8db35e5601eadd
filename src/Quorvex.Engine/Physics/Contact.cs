namespace Quorvex.Engine;

/// <summary>A touch between two colliders, as seen from one of them.</summary>
public sealed partial class Contact
{
    internal Contact(Collider other) => Other = other;

    /// <summary>The other collider.</summary>
    public Collider Other { get; internal set; }
}
