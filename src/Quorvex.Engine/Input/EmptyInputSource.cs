namespace Quorvex.Engine;

/// <summary>Nothing held, nothing touched: the source of a headless engine.</summary>
public sealed class EmptyInputSource : IInputSource
{
    public static EmptyInputSource Instance { get; } = new();

    private EmptyInputSource()
    {
    }

    public void Read(InputSnapshot snapshot)
    {
    }
}
