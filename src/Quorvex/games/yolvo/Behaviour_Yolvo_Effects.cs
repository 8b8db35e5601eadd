/// <summary>
/// The short bursts that show a pop, a blast, a collected coin and an arrow's bounce where they happen. One per
/// scene: the last created is <see cref="instance"/>; without one (as tests build scenes) only the bounce is
/// shown, as a plain copy. A burst that has played switches itself off and waits to be played again, so steady
/// play copies no template.
/// </summary>
public sealed class Behaviour_Yolvo_Effects : SceneInstance<Behaviour_Yolvo_Effects>
{
    public SceneObject? popEffect;
    public SceneObject? blastEffect;
    public SceneObject? coinEffect;

    // the copies of each template made so far, playing or waiting (switched off)
    private readonly Dictionary<SceneObject, List<SceneObject>> _copies = [];

    /// <summary>Confetti in the balloon's own colour.</summary>
    public static void Pop(Vector3 position, Color? tint) => Play(instance?.popEffect, position, tint);

    public static void Blast(Vector3 position) => Play(instance?.blastEffect, position, null);

    public static void Coin(Vector3 position) => Play(instance?.coinEffect, position, null);

    /// <summary>Plays a burst template at a point: a waiting copy when the scene has effects, else a new one.</summary>
    public static void Impact(SceneObject template, Vector3 position)
    {
        if (instance.IsAlive())
            instance.Take(template, position);
        else
            SceneObject.Instantiate(template, position, Quaternion.Identity);
    }

    /// <summary>A combo's burst and its word, where the template stands: a waiting copy when the scene has effects.</summary>
    public static void Combo(SceneObject template)
    {
        if (instance.IsAlive())
            instance.Take(template, template.Transform.Position);
        else
            SceneObject.Instantiate(template);
    }

    /// <summary>Makes copies of a burst wait, switched off, up to <paramref name="count"/>: that many shown at once copy nothing.</summary>
    public static void Prepare(SceneObject? template, int count = 1)
    {
        if (!instance.IsAlive() || template is null)
            return;
        var copies = instance.CopiesOf(template);
        while (copies.Count < count)
            copies.Add(Waiting(Manager_Yolvo_Game.ReadyCopy(template)));
    }

    /// <summary>The pop bursts a quick run of pops shows at once, made ready as the game starts.</summary>
    public const int PopsAtOnce = 3;

    private static void Play(SceneObject? template, Vector3 position, Color? tint)
    {
        if (!instance.IsAlive() || template is null)
            return;
        var effect = instance.Take(template, position);
        if (tint is { } color && effect.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = color;
            particles.EndColor = color.WithAlpha(0f);
        }
    }

    private List<SceneObject> CopiesOf(SceneObject template)
    {
        if (!_copies.TryGetValue(template, out var copies))
            _copies[template] = copies = [];
        return copies;
    }

    // played out, a copy switches off instead of going, and waits to be played again
    private static SceneObject Waiting(SceneObject copy)
    {
        if (copy.GetComponent<ParticleSystem>() is { } system)
            system.StopAction = ParticleStopAction.Disable;
        return copy;
    }

    private SceneObject Take(SceneObject template, Vector3 position)
    {
        var copies = CopiesOf(template);
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var waiting = copies[i];
            if (!waiting.IsAlive())
            {
                copies.RemoveAt(i);
                continue;
            }
            if (waiting.ActiveSelf)
                continue;
            waiting.Transform.Position = position;
            waiting.SetActive(true);
            waiting.GetComponent<ParticleSystem>()?.Play();
            return waiting;
        }
        var copy = Waiting(SceneObject.Instantiate(template, position, Quaternion.Identity));
        copies.Add(copy);
        return copy;
    }
}
