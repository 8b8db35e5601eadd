namespace Quorvex.Engine;

/// <summary>A pending call by method name; repeating ones go back in the queue after each run.</summary>
internal sealed class DelayedCall
{
    public Behaviour Owner = null!;
    public Action<Behaviour> Call = null!;
    public string Name = "";
    public float Due;
    public float Rate;
    public long Order;
    public bool Cancelled;

    public bool Precedes(DelayedCall other) => Due < other.Due || (Due == other.Due && Order < other.Order);
}
