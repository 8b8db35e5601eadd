namespace Quorvex.Bench.Templates;

/// <summary>A small behaviour holding references into its tree.</summary>
public sealed class BenchPart : Behaviour
{
    public BenchPart? Next;
    public Transform? Anchor;
    public int Value;

    protected internal override void Awake() => Value++;
}
