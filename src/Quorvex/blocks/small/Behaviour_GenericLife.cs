/// <summary>Hit points with events on gain, loss and death; optionally loses one on each matching contact.</summary>
public sealed class Behaviour_GenericLife : Behaviour
{
    public float hp = 1f;

    public bool lostHpOnCollision;

    public bool destroyOnDeath;

    /// <summary>Only objects with this tag cost hit points; empty accepts every object.</summary>
    public string requiredCollisionTag = "";

    public AuthoredEvent OnDeath = new();

    public AuthoredEvent OnIncreaseHP = new();

    public AuthoredEvent OnDecreaseHP = new();

    public float HP => hp;

    /// <summary>Adds <paramref name="amount"/> when <paramref name="aditive"/>, else takes it away; no change counts as a decrease.</summary>
    public void ChangeHP(float amount, bool aditive)
    {
        float before = hp;
        if (aditive)
            hp += amount;
        else
            hp -= amount;
        if (hp > before)
            OnIncreaseHP.Invoke();
        else
            OnDecreaseHP.Invoke();
        if (hp <= 0f)
        {
            OnDeath.Invoke();
            if (destroyOnDeath)
                SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnContactEnter(Contact contact) => Hit(contact.Other.SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        // the engine also reports this object entering another's trigger volume; only entries into ours count
        if (!other.IsTrigger)
            Hit(other.SceneObject);
    }

    private void Hit(SceneObject other)
    {
        if (!lostHpOnCollision)
            return;
        if (!string.IsNullOrEmpty(requiredCollisionTag) && !other.CompareTag(requiredCollisionTag))
            return;
        ChangeHP(-1f, true);
    }
}
