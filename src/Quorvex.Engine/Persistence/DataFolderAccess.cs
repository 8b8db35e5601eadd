namespace Quorvex.Engine;

/// <summary>What the engine may do with its data folder, decided once when it starts.</summary>
public enum DataFolderAccess
{
    /// <summary>Ours and writable: preferences, logs and analytics are kept there.</summary>
    Usable,

    /// <summary>Ours but not writable (permissions, a read-only disk): preferences are read, nothing is saved.</summary>
    ReadOnly,

    /// <summary>Not safe to use (another user's, or open to others): nothing is read from it or written to it.</summary>
    Refused,
}
