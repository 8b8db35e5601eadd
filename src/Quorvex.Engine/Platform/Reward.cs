namespace Quorvex.Engine;

/// <summary>What a watched rewarded video pays.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
