namespace Quorvex.Engine;

/// <summary>A component that adds its own state (chosen fields) to <see cref="StateHash"/>.</summary>
public interface IStateHashed
{
    void AddTo(ref StateHasher hasher);
}
