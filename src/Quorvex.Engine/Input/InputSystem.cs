namespace Quorvex.Engine;

/// <summary>Keys, mouse, touches and fingers, read once per frame from an input source.</summary>
public sealed partial class InputSystem
{
    internal void Poll() { }
}
