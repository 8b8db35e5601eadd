namespace Quorvex.Engine;

/// <summary>The physics of the loaded scenes.</summary>
public sealed partial class PhysicsWorld
{
    internal void Step(float dt) { }

    internal void DispatchCallbacks() { }

    internal void Clear() { }
}
