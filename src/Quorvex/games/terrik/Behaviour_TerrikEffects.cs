/// <summary>
/// The bursts that show a merge, a cut, an elimination and a win where they happen, in the character's
/// colour. One per scene: the last created is <see cref="instance"/>; without one nothing is shown.
/// </summary>
public sealed class Behaviour_TerrikEffects : SceneInstance<Behaviour_TerrikEffects>
{
    public SceneObject? mergeEffect;
    public SceneObject? cutEffect;
    public SceneObject? eliminatedEffect;
    public SceneObject? winEffect;

    public void Merged(Vector3 position, Color color) => Play(mergeEffect, position, color);

    public void Cut(Vector3 position, Color color) => Play(cutEffect, position, color);

    public void Eliminated(Vector3 position, Color color) => Play(eliminatedEffect, position, color);

    public void Won(Vector3 position) => Play(winEffect, position, null);

    private void Play(SceneObject? template, Vector3 position, Color? tint)
    {
        if (template is null || !SceneObject.ActiveInHierarchy)
            return;
        var effect = SceneObject.Instantiate(template, position + Vector3.UnitY, Quaternion.Identity);
        if (tint is { } color && effect.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = color;
            particles.EndColor = color.WithAlpha(0f);
        }
    }
}
