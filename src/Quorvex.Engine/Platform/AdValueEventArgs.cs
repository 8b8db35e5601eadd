namespace Quorvex.Engine;

/// <summary>The estimated earnings of one impression, in millionths of the currency.</summary>
public sealed class AdValueEventArgs(long valueMicros, string currencyCode) : EventArgs
{
    public long ValueMicros { get; } = valueMicros;

    public string CurrencyCode { get; } = currencyCode;
}
