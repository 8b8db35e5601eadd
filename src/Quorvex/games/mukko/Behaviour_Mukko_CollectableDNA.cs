using Quorvex;

/// <summary>
/// A strand of DNA on the track: the first cell of the cluster to touch it pays the DNA reward and a short burst of speed
/// (<see cref="Manager_Mukko_PowerUp.CollectDna"/>), saved at once, with the "Clear" sound.
/// </summary>
public sealed class Behaviour_Mukko_CollectableDNA : Behaviour
{
    public SceneObject? pickupFX;

    private bool _taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_taken || !Behaviour_Mukko_Coin.TakenBy(other) || !GameManager.instance.IsAlive())
            return;
        _taken = true;
        if (Manager_Mukko_PowerUp.instance.IsAlive())
            Manager_Mukko_PowerUp.instance.CollectDna();
        else
            GameManager.instance.coins += 1f;
        GameManager.instance.SaveCoins();
        Manager_Mukko_UI.instance?.UpdateCoinText();
        if (Manager_Audio.instance.IsAlive())
            Manager_Audio.instance.PlaySFX(Mukko_Sounds.Clear, true, false);
        Haptics.Play(HapticType.MediumImpact);
        Behaviour_Mukko_Coin.Burst(pickupFX, Transform.Position);
        SceneObject.Destroy(SceneObject);
    }
}
