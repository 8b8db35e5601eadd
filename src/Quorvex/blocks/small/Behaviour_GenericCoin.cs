/// <summary>A pickup worth one coin to whatever with the chosen tag enters its trigger volume.</summary>
public sealed class Behaviour_GenericCoin : Behaviour
{
    /// <summary>Only colliders with this tag collect the coin; empty accepts every collider.</summary>
    public string _tag = "";

    public bool destroyAfterCollected = true;

    public AuthoredEvent OnTagCollected = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.IsNullOrEmpty(_tag) && !other.CompareTag(_tag))
            return;
        // a collector with two colliders enters twice in one step; the coin is gone after the first
        if (SceneObject.IsDestroyPending)
            return;
        var manager = GameManager.instance;
        if (!manager.IsAlive())
        {
            Log.Warning("Behaviour_GenericCoin: there is no GameManager to count the coin.", this);
            return;
        }
        manager.AddCoins(1f);
        OnTagCollected.Invoke();
        if (destroyAfterCollected)
            SceneObject.Destroy(SceneObject);
    }
}
