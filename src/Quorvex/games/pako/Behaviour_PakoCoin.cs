/// <summary>A coin on the floor: woken for a hider match, taken by anything tagged "Obstacle"; only the player's hider is paid.</summary>
public sealed class Behaviour_PakoCoin : Behaviour
{
    private bool _registered;
    private bool _taken;

    protected override void Start()
    {
        if (_registered)
            return;
        _registered = true;
        Manager_Pako.instance?.coinsInScene.Add(this);
        SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // a coin entered by two colliders in one step is taken once
        if (_taken || !other.CompareTag("Obstacle"))
            return;
        _taken = true;
        SceneObject.Destroy(SceneObject);
        var hider = other.GetComponentInParent<PakoBehaviour_Hider>();
        if (hider is null || hider.owner != PakoBehaviour_Hider.Owner.Human || !GameManager.instance.IsAlive())
            return;
        GameManager.instance.AddCoins(1f);
        Pako_Sounds.Play(Pako_Sounds.Coin);
        if (Manager_Pako.instance.IsAlive())
        {
            Manager_Pako.instance.UpdateCoinsUI();
            Manager_Pako.instance.ShowCoinUP(Transform.Position);
        }
    }
}
