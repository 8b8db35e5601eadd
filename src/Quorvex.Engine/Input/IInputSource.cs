namespace Quorvex.Engine;

/// <summary>
/// Where input comes from: the window backend, a script for tests, a replay. Read once per frame.
/// Positions are screen pixels with the origin bottom-left and y up, like <see cref="Screen"/>.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes the state of this frame into a cleared snapshot: what is held, not what changed.</summary>
    void Read(InputSnapshot snapshot);
}
