namespace Quorvex.Tests.Blocks;

/// <summary>A target for authored calls that records each one by its label.</summary>
public sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    public void Hit() => Calls.Add("hit");

    public void Mark(string label) => Calls.Add(label);

    /// <summary>An authored event calling <see cref="Mark"/> with a label.</summary>
    public AuthoredEvent Event(string label)
    {
        var e = new AuthoredEvent();
        e.AddCall(this, nameof(Mark), label);
        return e;
    }
}
