using Quorvex;

/// <summary>
/// One virus cell. A loose cell lies on the track; touched by a cell of the cluster it joins and is pulled after
/// the player every physics step. Obstacles ("Enemy") knock cluster cells off, except the core cell and cells in
/// god mode. A cell of the cluster holds one child per virus skin it has shown, one per skin's knock-off effect
/// (skin name + " FX") and one per buff effect; the core cell holds them all from the start.
/// </summary>
public sealed class Behaviour_Mukko_Collectable : Behaviour
{
    public const string SKIN_NOT_FOUND = "Skin/DestroyParticleEffect not found!";

    public bool onPlayer;
    public bool godMode;
    public bool canAttach = true;
    public string currentSkinName = "";
    public string currentFx = "";
    public string oldFx = "";
    public string pickUpAudioName = Mukko_Sounds.Infect;
    public string obstacleCollisionAudioName = Mukko_Sounds.Knock;
    public Behaviour_Mukko_Player? playerBehaviour;
    public Transform? playerTransform;
    public bool firstOne;
    public RigidBody? rb;
    public SphereCollider? sc;
    public SceneObject? destroyParticle;

    /// <summary>Swallowed by a hole: it scores no more and is gone shortly.</summary>
    public bool swallowed;

    private AudioSource? _audio;

    protected override void Awake()
    {
        rb = GetComponent<RigidBody>();
        sc = GetComponent<SphereCollider>();
        _audio = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (onPlayer && Manager_Mukko.instance is { virusName.Length: > 0 } game && currentSkinName != game.virusName)
            ChangeSkin();
        if (firstOne && sc is not null)
        {
            bool playing = GameManager.IsPlaying;
            if (sc.Enabled != playing)
                sc.Enabled = playing;
        }
        if (onPlayer)
            UpdateFX();
    }

    protected override void FixedUpdate()
    {
        if (onPlayer && !firstOne && playerTransform is not null)
            Magnetize();
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        AttachToPlayer(other);
        DetectEnemyCollision(other);
    }

    /// <summary>The core's gathering trigger: a loose cell it reaches joins.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (firstOne && !other.IsTrigger)
            AttachToPlayer(other.SceneObject);
    }

    /// <summary>A cluster cell makes the loose cell it touches join the cluster; the loose cell starts to move then.</summary>
    public void AttachToPlayer(SceneObject target)
    {
        if (!onPlayer || !canAttach || swallowed || playerBehaviour is null)
            return;
        if (target.GetComponent<Behaviour_Mukko_Collectable>() is not { onPlayer: false, canAttach: true, swallowed: false } cell)
            return;
        cell.playerBehaviour = playerBehaviour;
        cell.playerTransform = playerBehaviour.Transform;
        cell.onPlayer = true;
        if (cell.rb is { IsKinematic: true } body)
            body.IsKinematic = false;
        cell.ChangeSkin();
        playerBehaviour.AttachCollectable(cell.SceneObject);
        if (Manager_Audio.instance.IsAlive())
            // a cell without its own audio source (the usual, to keep cells light) plays through the manager
            Manager_Audio.instance.PlaySFX(pickUpAudioName, _audio is null, true, _audio);
        Haptics.Play(HapticType.Selection);
        Manager_Mukko.instance?.CellJoined(cell);
    }

    /// <summary>An obstacle knocks this cluster cell off, unless it is the core or in god mode.</summary>
    public void DetectEnemyCollision(SceneObject target)
    {
        if (!target.CompareTag("Enemy") || !onPlayer || godMode || firstOne || swallowed || IsDestroyed)
            return;
        onPlayer = false;
        playerBehaviour?.DestroyCollectable(SceneObject);
        if (destroyParticle is not null)
        {
            var fx = SceneObject.Instantiate(destroyParticle, Transform.Position, Quaternion.Identity);
            fx.SetActive(true);
            SceneObject.Destroy(fx, 1f);
        }
        Mukko_Sounds.Play(obstacleCollisionAudioName);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>No longer pulled, and never joins again: the end line flings it to the goal.</summary>
    public void DettachFromPlayer()
    {
        canAttach = false;
        onPlayer = false;
        rb?.AddForce(Vector3.UnitZ * 15f);
    }

    /// <summary>Pulls the cell towards its place by the player: swaying below and ahead, or circling above in god mode.</summary>
    public void Magnetize()
    {
        if (rb is null || playerBehaviour is null || playerTransform is null)
            return;
        var p = playerTransform.Position;
        var c = Transform.Position;
        float t = Time.TimeSinceStart, dt = Time.SmoothDeltaTime;
        Vector3 force;
        if (!godMode)
        {
            var target = new Vector3(p.X + 0.5f * MathF.Cos(0.5f * t), p.Y + playerBehaviour.GetYOffset, p.Z + playerBehaviour.GetZOffset);
            force = (target - c) * dt / playerBehaviour.GetSmoothFactor * playerBehaviour.GetMagneticForce;
        }
        else
        {
            var target = new Vector3(p.X + 0.25f * MathF.Cos(0.25f * t), p.Y + 1f, p.Z + 0.25f * MathF.Sin(0.25f * t));
            force = (target - c) * dt * playerBehaviour.GetMagneticForce;
        }
        rb.AddForce(force);
    }

    public void ChangeSkin()
    {
        DisableSkins();
        currentSkinName = Manager_Mukko.instance?.virusName ?? "";
        var skin = Look(currentSkinName);
        var effect = Look(currentSkinName + " FX");
        skin?.SceneObject.SetActive(true);
        destroyParticle = effect?.SceneObject;
        if (skin is null || effect is null)
            Log.Warning(SKIN_NOT_FOUND, this);
        // the buff effect shown is switched on again by the next UpdateFX
        oldFx = "";
    }

    /// <summary>
    /// The child showing a skin or an effect. Loose cells are built light, with only their loose look: a cell that
    /// joins copies the child it needs from the core cell, which holds them all.
    /// </summary>
    private Transform? Look(string name)
    {
        if (Transform.Find(name) is { } own)
            return own;
        if (firstOne || playerBehaviour?.Core?.Transform.Find(name) is not { } original)
            return null;
        var copy = SceneObject.Instantiate(original.SceneObject, Transform);
        copy.Name = name;
        copy.Transform.LocalPosition = original.LocalPosition;
        copy.Transform.LocalRotation = original.LocalRotation;
        // a loose cell is scaled to its own look; its copies keep the core's size in the world
        float scale = Transform.LocalScale.X > 0f ? Transform.LocalScale.X : 1f;
        copy.Transform.LocalScale = original.LocalScale / scale;
        copy.SetActive(false);
        return copy.Transform;
    }

    public void DisableSkins()
    {
        if (GetComponent<MeshRenderer>() is { Enabled: true } looseLook)
            looseLook.Enabled = false;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(false);
    }

    public void UpdateFX()
    {
        currentFx = playerBehaviour?.buffFx ?? "";
        if (currentFx == oldFx)
            return;
        if (oldFx.Length > 0)
            Transform.Find(oldFx)?.SceneObject.SetActive(false);
        if (currentFx.Length > 0)
            Look(currentFx)?.SceneObject.SetActive(true);
        oldFx = currentFx;
    }

    public void ChangeColor(Color newColor)
    {
        if (GetComponent<MeshRenderer>() is { Material: { } material })
            material.Color = newColor;
    }
}
