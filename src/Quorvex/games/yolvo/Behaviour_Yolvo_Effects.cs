/// <summary>
/// The short bursts that show a pop, a blast and a collected coin where they happen. One per scene: the
/// last created is <see cref="instance"/>; without one (as tests build scenes) nothing is shown.
/// </summary>
public sealed class Behaviour_Yolvo_Effects : Behaviour
{
    public static Behaviour_Yolvo_Effects? instance;

    public SceneObject? popEffect;
    public SceneObject? blastEffect;
    public SceneObject? coinEffect;

    protected override void Awake() => instance = this;

    /// <summary>Confetti in the balloon's own colour.</summary>
    public static void Pop(Vector3 position, Color? tint) => Play(instance?.popEffect, position, tint);

    public static void Blast(Vector3 position) => Play(instance?.blastEffect, position, null);

    public static void Coin(Vector3 position) => Play(instance?.coinEffect, position, null);

    private static void Play(SceneObject? template, Vector3 position, Color? tint)
    {
        if (!instance.IsAlive() || template is null)
            return;
        var effect = SceneObject.Instantiate(template, position, Quaternion.Identity);
        if (tint is { } color && effect.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = color;
            particles.EndColor = color.WithAlpha(0f);
        }
    }
}
