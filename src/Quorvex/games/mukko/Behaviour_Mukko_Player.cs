using System.Collections;
using Quorvex;

/// <summary>
/// The cluster of virus cells: it advances along the track on its own, follows the first finger sideways, and
/// keeps the list of cells that belong to it (entry 0 is the core cell, the object's first child). Speed and
/// god-mode buffs stack: each active speed buff multiplies the start speed by its own factor, and god mode holds
/// while any god-mode buff runs.
/// </summary>
public sealed class Behaviour_Mukko_Player : Behaviour
{
    public const string NO_GAME_MANAGER = "O GameManager não está na cena";
    public const string NO_MUKKO_MANAGER = "O gerenciado do Mukkorn não está na cena.";

    /// <summary>Degrees a second the core cell rolls about its own x axis.</summary>
    public const float CoreSpin = 750f;

    public float _magneticForce;
    public float _smoothFactor = 2f;
    public float _zOffset = 0.5f;
    public float _yOffset = -0.5f;
    public List<SceneObject> attachedCollectables = [];
    public float _baseSpeed;
    public float _horizontalSpeed;
    public float maxX;
    public float minX;
    public float maxZ;
    public float minZ;
    public float distanceToMove;
    public Vector3 initialPosition;
    public float initialSpeed;
    public RigidBody? firstOneRb;
    public bool isBuffed;
    public bool godMode;
    public string buffFx = "";
    public RigidBody? _rb;

    private readonly List<float> _speedFactors = [];
    private int _godModes;
    private int _effects;
    private int _buffGeneration;

    public int infectionSize => attachedCollectables.Count;

    public float GetMagneticForce => _magneticForce;
    public float GetZOffset => _zOffset;
    public float GetYOffset => _yOffset;
    public float GetSmoothFactor => _smoothFactor;

    /// <summary>The core cell while it exists.</summary>
    public SceneObject? Core => attachedCollectables.Count > 0 && attachedCollectables[0].IsAlive() ? attachedCollectables[0] : null;

    protected override void Start()
    {
        initialPosition = Transform.Position;
        initialSpeed = _baseSpeed;
        if (Manager_Mukko.instance.IsAlive())
            Manager_Mukko.instance.playerObj = SceneObject;
        _rb = GetComponent<RigidBody>();
        if (!GameManager.instance.IsAlive())
            Log.Warning(NO_GAME_MANAGER, this);
        if (!Manager_Mukko.instance.IsAlive())
            Log.Warning(NO_MUKKO_MANAGER, this);
        if (attachedCollectables.Count == 0 && Transform.ChildCount > 0)
            attachedCollectables.Add(Transform.GetChild(0).SceneObject);
        if (Core?.GetComponent<Behaviour_Mukko_Collectable>() is { } core)
        {
            core.playerBehaviour ??= this;
            core.playerTransform ??= Transform;
        }
    }

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        if (!GameManager.IsPlaying || p.Z > maxZ)
            return;
        Transform.Position = new Vector3(p.X, p.Y, p.Z + _baseSpeed * Time.FixedDeltaTime);
        if (Core is not { } core)
            return;
        if (firstOneRb is null)
            firstOneRb = core.GetComponent<RigidBody>();
        else
            core.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CoreSpin * Time.FixedDeltaTime * MathF.PI / 180f) * core.Transform.LocalRotation;
    }

    protected override void Update()
    {
        if (Fingers.List.Count > 0)
            distanceToMove = Fingers.List[0].ScaledDelta.X;
        else
            distanceToMove = 0f;
        if (GameManager.IsPlaying && distanceToMove != 0f)
            Steer(distanceToMove * _horizontalSpeed * Time.SmoothDeltaTime);
        foreach (var cell in attachedCollectables)
        {
            if (cell.IsAlive() && cell.GetComponent<Behaviour_Mukko_Collectable>() is { } c)
                c.godMode = godMode;
        }
    }

    /// <summary>Moves the object sideways; an outward move past a limit snaps it back to the limit instead.</summary>
    public void Steer(float dx)
    {
        var p = Transform.Position;
        if (p.X >= maxX && dx > 0f)
        {
            distanceToMove = 0f;
            Transform.Position = new Vector3(maxX, p.Y, p.Z);
            return;
        }
        if (p.X <= minX && dx < 0f)
        {
            distanceToMove = 0f;
            Transform.Position = new Vector3(minX, p.Y, p.Z);
            return;
        }
        Transform.Position = new Vector3(p.X + dx, p.Y, p.Z);
    }

    /// <summary>
    /// Back to the start of the track with only the core cell: every other cell of the cluster is removed, and
    /// every buff ends (routines of this component stop, and those still running elsewhere find they are stale).
    /// </summary>
    public void ResetPlayer()
    {
        buffFx = "";
        Transform.Position = initialPosition;
        godMode = false;
        isBuffed = false;
        _godModes = 0;
        _effects = 0;
        _speedFactors.Clear();
        _buffGeneration++;
        _baseSpeed = initialSpeed;
        foreach (var cell in attachedCollectables)
        {
            if (cell.IsAlive() && cell.Transform.Parent != Transform)
                SceneObject.DestroyImmediate(cell);
        }
        attachedCollectables = Transform.ChildCount > 0 ? [Transform.GetChild(0).SceneObject] : [];
        StopAllRoutines();
    }

    public void AttachCollectable(SceneObject target)
    {
        if (!attachedCollectables.Contains(target))
            attachedCollectables.Add(target);
    }

    /// <summary>Takes a cell out of the cluster, with every cell that no longer exists, then checks for a loss.</summary>
    public void DestroyCollectable(SceneObject target)
    {
        attachedCollectables.Remove(target);
        attachedCollectables.RemoveAll(c => !c.IsAlive() || c.IsDestroyed);
        CheckIfDied();
    }

    public void CheckIfDied()
    {
        if (attachedCollectables.Count > 0 || !GameManager.IsPlaying)
            return;
        GameManager.instance!.gameState = GameState.Lose;
        Manager_Mukko_UI.instance?.EnableRestartButton();
    }

    public IEnumerator GodMode(float duration, bool cumulative)
    {
        if (!cumulative && isBuffed)
            yield break;
        int generation = _buffGeneration;
        Log.Info("Enabled", this);
        if (!cumulative)
            isBuffed = true;
        _godModes++;
        godMode = true;
        yield return Wait.Seconds(duration);
        if (generation != _buffGeneration)
            yield break;
        godMode = --_godModes > 0;
        if (!cumulative)
            isBuffed = false;
    }

    public IEnumerator SpeedBuff(float amount, float duration, bool cumulative)
    {
        if (!cumulative && isBuffed)
            yield break;
        int generation = _buffGeneration;
        if (!cumulative)
            isBuffed = true;
        _speedFactors.Add(amount);
        UpdateSpeed();
        yield return Wait.Seconds(duration);
        if (generation != _buffGeneration)
            yield break;
        _speedFactors.Remove(amount);
        UpdateSpeed();
        if (!cumulative)
            isBuffed = false;
    }

    public IEnumerator BuffVisualEffect(float duration, string effectName)
    {
        int generation = _buffGeneration;
        buffFx = effectName;
        _effects++;
        yield return Wait.Seconds(duration);
        if (generation == _buffGeneration && --_effects == 0)
            buffFx = "";
    }

    private void UpdateSpeed()
    {
        float speed = initialSpeed;
        foreach (float f in _speedFactors)
            speed *= f;
        _baseSpeed = speed;
    }
}
