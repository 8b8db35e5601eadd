/// <summary>A lever's handle: pulled once (its volume's authored event calls <see cref="Pull"/>), it flips over with a clack.</summary>
public sealed class Behaviour_QuilLeverHandle : Behaviour
{
    public Transform? handle;
    public SceneObject? pullFX;

    public bool Pulled { get; private set; }

    public void Pull()
    {
        if (Pulled)
            return;
        Pulled = true;
        if (handle is not null)
            handle.LocalRotation = Angles.FromEuler(0f, 0f, -40f);
        Quillomax_Sounds.Play(Quillomax_Sounds.Lever);
        if (pullFX is not null)
        {
            var fx = SceneObject.Instantiate(pullFX, Transform.Position + new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
            fx.SetActive(true);
        }
    }
}
