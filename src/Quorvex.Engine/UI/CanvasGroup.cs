namespace Quorvex.Engine;

/// <summary>Fades, disables or makes click-through a whole UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Maths.Clamp01(value);
    }

    /// <summary>When false, the selectables below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the elements below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one are not taken into account.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal static float AlphaOf(SceneObject sceneObject)
    {
        float alpha = 1f;
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }
        return alpha;
    }

    internal static bool AllowsInteraction(SceneObject sceneObject) => Walk(sceneObject, static g => g.Interactable);

    internal static bool AllowsRaycasts(SceneObject sceneObject) => Walk(sceneObject, static g => g.BlocksRaycasts);

    private static bool Walk(SceneObject sceneObject, Func<CanvasGroup, bool> test)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null)
                continue;
            if (!test(group))
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }
}
