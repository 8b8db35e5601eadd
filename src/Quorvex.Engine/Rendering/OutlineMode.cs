namespace Quorvex.Engine;

public enum OutlineMode
{
    /// <summary>The outline shows whether or not something is in front.</summary>
    OutlineAll,
    OutlineVisible,
    OutlineHidden,
    OutlineAndSilhouette,
    SilhouetteOnly,
}
