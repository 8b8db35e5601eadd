namespace Quorvex.Engine;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that the animator clears once it has acted on it.</summary>
    Trigger,
}
