/// <summary>A coin on the track: the first cell to touch it pays its amount into the wallet, saved at once.</summary>
public sealed class Behaviour_Mukko_Coin : Behaviour
{
    public float amount = 1f;

    public SceneObject? pickupFX;

    private bool _taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_taken || !other.SceneObject.CompareTag("Collectable") || !GameManager.instance.IsAlive())
            return;
        _taken = true;
        GameManager.instance.coins += amount;
        GameManager.instance.SaveCoins();
        Manager_Mukko_UI.instance?.UpdateCoinText();
        Mukko_Sounds.Play(Mukko_Sounds.Coin);
        Burst(pickupFX, Transform.Position);
        SceneObject.Destroy(SceneObject);
    }

    internal static void Burst(SceneObject? effect, Vector3 at)
    {
        if (effect is null)
            return;
        var fx = SceneObject.Instantiate(effect, at, Quaternion.Identity);
        fx.SetActive(true);
        SceneObject.Destroy(fx, 1.2f);
    }
}
