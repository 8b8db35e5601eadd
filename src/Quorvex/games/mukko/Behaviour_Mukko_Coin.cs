/// <summary>
/// A coin on the track: the first cell of the cluster to touch it pays its amount into the wallet, saved at once.
/// Loose cells lying on the track take nothing.
/// </summary>
public sealed class Behaviour_Mukko_Coin : Behaviour
{
    public float amount = 1f;

    public SceneObject? pickupFX;

    private bool _taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_taken || !TakenBy(other) || !GameManager.instance.IsAlive())
            return;
        _taken = true;
        GameManager.instance.coins += amount;
        GameManager.instance.SaveCoins();
        Manager_Mukko_UI.instance?.UpdateCoinText();
        Mukko_Sounds.Play(Mukko_Sounds.Coin);
        Burst(pickupFX, Transform.Position);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Whether a collider entering a pick-up is a cell of the cluster.</summary>
    internal static bool TakenBy(Collider other)
        => other.SceneObject.CompareTag("Collectable") && other.SceneObject.GetComponent<Behaviour_Mukko_Collectable>() is { onPlayer: true, swallowed: false };

    internal static void Burst(SceneObject? effect, Vector3 at)
    {
        if (effect is null)
            return;
        var fx = SceneObject.Instantiate(effect, at, Quaternion.Identity);
        fx.SetActive(true);
        SceneObject.Destroy(fx, 1.2f);
    }
}
