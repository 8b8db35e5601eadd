/// <summary>Removes its object (destroys or deactivates it, after a delay) once matching contacts use up its hit points.</summary>
public sealed class Behaviour_CollisionDestroy : Behaviour
{
    public float hp;

    /// <summary>Only contacts with this tag cost hit points; empty accepts every object.</summary>
    public string tag = "";

    public bool justDisable;

    public float delay;

    protected override void OnContactEnter(Contact contact)
    {
        if (string.IsNullOrEmpty(tag) || contact.Other.CompareTag(tag))
            hp -= 1f;
        if (hp > 0f)
            return;
        if (justDisable)
            Invoke(nameof(Disable), delay);
        else
            SceneObject.Destroy(SceneObject, delay);
    }

    public void Disable() => SceneObject.SetActive(false);
}
