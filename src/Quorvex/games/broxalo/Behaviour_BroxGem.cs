/// <summary>A hidden gem: tapped or hit by a bullet (a "Player" body), it is collected once, pays and sparkles.</summary>
public sealed class Behaviour_BroxGem : Behaviour
{
    public SceneObject? prefabToInstiateOnDie;

    /// <summary>Set by the first collection: a tap and a bullet in the same frame pay once.</summary>
    [NonSerialized] public bool collected;

    public void CollectGem()
    {
        if (collected)
            return;
        collected = true;
        if (Manager_Broxalo.instance is { } manager)
        {
            manager.AddGemScore();
            manager.ShowSecretFound();
        }
        InstantiateOnDie();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The sparkle: a copy of the template a unit above the gem at twice its size, gone after a second.</summary>
    public void InstantiateOnDie()
    {
        if (prefabToInstiateOnDie is null)
            return;
        var copy = SceneObject.Instantiate(prefabToInstiateOnDie, Transform.Position + Vector3.UnitY, Quaternion.Identity);
        copy.Transform.LocalScale = prefabToInstiateOnDie.Transform.LocalScale * 2f;
        SceneObject.Destroy(copy, 1f);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.CompareTag("Player"))
            CollectGem();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if ((other.AttachedRigidBody?.SceneObject ?? other.SceneObject).CompareTag("Player"))
            CollectGem();
    }
}
