using VoderevevovOrod.HyperCharacter;

/// <summary>
/// The Broxalo gun: the first-person weapon whose shot plays the recoil clip; the clip's event launches the pooled
/// bullet. Every shot spends a round of the room's magazine and shoot points.
/// </summary>
public sealed class Behaviour_BroxWeapon : Behaviour_FPSWeapon
{
    public const string ShootClip = "Shoot";

    public Animator? weaponAnimator => GetComponent<Animator>();

    /// <summary>The recoil clip player on the weapon's object; its event "LaunchBullet" fires the bullet.</summary>
    public LegacyAnimation? weaponAnimation => GetComponent<LegacyAnimation>();

    public Transform? weaponTransform => _weaponModelTransform;

    private bool _subscribed;

    protected override void Start()
    {
        base.Start();
        CurrentPlayerInput = DefaultPlayerInput;
        CurrentShootBehaviour = PlayShootAnimation;
        if (_subscribed)
            return;
        _subscribed = true;
        OnShootEvents += PostShoot;
        OnShootFailEvents += FailShoot;
    }

    public void PlayShootAnimation()
    {
        weaponAnimator?.SetTrigger("Shoot");
        if (weaponAnimation is not { } clip)
        {
            // without a clip the bullet leaves at once
            DefaultShootBehaviour();
            return;
        }
        // each shot restarts the recoil, so its launch event fires for every shot
        clip.Stop(ShootClip);
        clip.Play(ShootClip);
    }

    /// <summary>The shot clip's event: the pooled bullet leaves the muzzle.</summary>
    public void LaunchBullet() => DefaultShootBehaviour();

    public void PostShoot()
    {
        Broxalo_Sounds.Play(Broxalo_Sounds.Shot);
        Haptics.Play(HapticType.LightImpact);
        if (Manager_Broxalo.instance is not { } manager)
            return;
        manager.maxShootScore -= manager.scoreLostShoot;
        manager.UpdateAmmoUI();
        manager.UpdateAmmoUI2();
        if (_ammo == 1)
            manager.ShowLastBulletWarning();
        if (_ammo == 0)
            manager.OutOfRounds();
    }

    public void FailShoot() => Broxalo_Sounds.Play(Broxalo_Sounds.FailShot);
}
