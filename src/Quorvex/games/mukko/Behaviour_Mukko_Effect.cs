/// <summary>
/// A light stand-in for a particle effect on every cell: when a copy of it is switched on, it plays the shared
/// effect where it stands. Cells carry one per skin, so thousands of cells need no particle system of their own.
/// </summary>
public sealed class Behaviour_Mukko_Effect : Behaviour
{
    public SceneObject? effect;

    public float lifetime = 1.2f;

    protected override void Start()
    {
        if (effect is null)
            return;
        var fx = SceneObject.Instantiate(effect, Transform.Position, Quaternion.Identity);
        fx.SetActive(true);
        SceneObject.Destroy(fx, lifetime);
    }
}
