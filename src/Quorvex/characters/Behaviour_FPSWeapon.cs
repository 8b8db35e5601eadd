using Quorvex;

namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// A first-person gun: taps (single fire) or a held finger (automatic fire) shoot along the camera ray through
/// the finger, aiming the weapon model and showing an aim marker, spending ammunition and firing pooled bullets.
/// The input routine and what a shot does are replaceable; games listen to the shot events. It acts only while
/// the game is in <see cref="GameState.Play"/>.
/// </summary>
public partial class Behaviour_FPSWeapon : Behaviour
{
    public enum FireMode
    {
        Single = 0,
        Machinegun = 1,
    }

    public delegate void PlayerInput();

    public delegate void ShootBehaviour();

    public delegate void OnShoot();

    public delegate void OnShootFail();

    public FireMode _fireMode = FireMode.Single;

    /// <summary>Seconds between automatic shots.</summary>
    public float _fireTime = 0.1f;

    public int _ammo = 10;

    /// <summary>Size of the bullet pool.</summary>
    public int _bulletsLimit = 10;

    /// <summary>Impulse given to a bullet along the muzzle's forward.</summary>
    public float _bulletForce = 100f;

    public bool _unlimitedAmmo;

    /// <summary>Countdown to the next automatic shot.</summary>
    public float _currentFireTime = 0.1f;

    /// <summary>The current touch became a swipe and will not fire.</summary>
    public bool hasSwiped;

    public Transform? _weaponModelTransform;
    public Transform? _weaponBulletOrigin;
    public SceneObject? _bulletPrefab;
    public SceneObject? _aimMarkerPrefab;
    public SceneObject? _aimMarkerInstance;

    [NonSerialized] public ObjectPooling? _objPooling;

    /// <summary>The input routine run every frame in play.</summary>
    [NonSerialized] public PlayerInput? CurrentPlayerInput;

    /// <summary>What one shot does, once the ammunition allows it.</summary>
    [NonSerialized] public ShootBehaviour? CurrentShootBehaviour;

    /// <summary>Raised after each shot.</summary>
    public event OnShoot? OnShootEvents;

    /// <summary>Raised when a shot fails for lack of ammunition.</summary>
    public event OnShootFail? OnShootFailEvents;

    /// <summary>The rounds left; a game refills the weapon through it.</summary>
    public int Ammo
    {
        get => _ammo;
        set => _ammo = value;
    }

    public bool UnlimitedAmmo => _unlimitedAmmo;

    /// <summary>Whether the next shot fires: rounds are left, or they are not counted.</summary>
    public bool HasAmmo => _unlimitedAmmo || _ammo > 0;

    public FireMode Mode => _fireMode;

    protected override void Awake()
    {
        _currentFireTime = _fireTime;
        if (_bulletPrefab is null)
        {
            Log.Warning("Bullet Prefab not found at " + Name + ", creating a default one", this);
            _bulletPrefab = DefaultBullet();
        }
        _objPooling = new ObjectPooling(_bulletPrefab, _bulletsLimit);
        CurrentPlayerInput = DefaultPlayerInput;
        CurrentShootBehaviour = DefaultShootBehaviour;
    }

    protected override void Start()
    {
        CurrentPlayerInput = DefaultPlayerInput;
        CurrentShootBehaviour = DefaultShootBehaviour;
    }

    protected override void Update()
    {
        if (!GameManager.IsPlaying)
            return;
        CurrentPlayerInput?.Invoke();
    }

    /// <summary>
    /// One shot attempt: with no rounds left (and ammunition counted) it fails with the fail event and a log line;
    /// otherwise it spends a round, runs the shot and raises the shot event.
    /// </summary>
    public virtual void Shoot()
    {
        if (!HasAmmo)
        {
            OnShootFailEvents?.Invoke();
            Log.Info($"Out of ammo on {SceneObject}", this);
            return;
        }
        if (!_unlimitedAmmo)
            _ammo--;
        CurrentShootBehaviour?.Invoke();
        OnShootEvents?.Invoke();
    }

    public void SetUnlimitedAmmo(bool value) => _unlimitedAmmo = value;

    /// <summary>Toggles between single and automatic fire.</summary>
    public void SwithFireMove() => _fireMode = _fireMode == FireMode.Single ? FireMode.Machinegun : FireMode.Single;

    /// <summary>Fires a pooled bullet from the muzzle along its forward.</summary>
    public void DefaultShootBehaviour()
    {
        if (_objPooling is null)
            return;
        var bullet = _objPooling.ObjRequest();
        bullet.SetActive(true);
        var muzzle = _weaponBulletOrigin.IsAlive() ? _weaponBulletOrigin : Transform;
        bullet.Transform.Position = muzzle.Position;
        if (bullet.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.AddForce(muzzle.Forward * _bulletForce, ForceMode.Impulse);
        }
    }

    /// <summary>A small sphere with a body that disables itself half a second after it hits something; never runs itself.</summary>
    private static SceneObject DefaultBullet()
    {
        var bullet = Template.Create("Bullet");
        bullet.SetActive(false);
        bullet.Transform.LocalScale = new Vector3(0.15f);
        bullet.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(PrimitiveType.Sphere);
            r.SharedMaterial = new Material(Color.FromHex("#FFB703"), "Bullet");
        });
        bullet.AddComponent<SphereCollider>();
        bullet.AddComponent<RigidBody>(b => { b.Mass = 0.05f; b.CollisionDetection = CollisionDetectionMode.ContinuousDynamic; });
        bullet.AddComponent<Behaviour_CollisionDestroy>(d => { d.delay = 0.5f; d.justDisable = true; });
        return bullet;
    }
}
