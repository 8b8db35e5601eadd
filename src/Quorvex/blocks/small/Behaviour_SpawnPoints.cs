/// <summary>
/// Puts an object on one of a list of points: moves a scene object there, or creates a copy of a template
/// as the point's child. Picks the point by index, at random (avoiding the last random point, remembered
/// across runs under "lastSpawnPoint") or in sequence.
/// </summary>
public sealed class Behaviour_SpawnPoints : Behaviour
{
    public const string LAST_SPAWN_POINT_KEY = "lastSpawnPoint";

    public enum SpawnMode
    {
        CreateInstance = 0,
        MoveObject = 1,
    }

    /// <summary>The template to copy or the scene object to move.</summary>
    public SceneObject? target;

    public SpawnMode spawnMode;

    public bool playOnStart;

    public bool random;

    public bool repeatProtection = true;

    public int currentSpawnPoint;

    public List<Transform> spawnPoints = [];

    public int lastSpawnPoint = -1;

    protected override void OnEnable()
    {
        if (Preferences.HasKey(LAST_SPAWN_POINT_KEY))
            lastSpawnPoint = Preferences.GetInt(LAST_SPAWN_POINT_KEY);
        if (!playOnStart)
            return;
        if (random)
            SpawnOnRandom();
        else
            SpawnOnPoint(currentSpawnPoint);
    }

    public void SpawnOnPoint(int pointID)
    {
        if (spawnPoints.Count == 0 || pointID < 0 || pointID >= spawnPoints.Count)
            return;
        SpawnAt(spawnPoints[pointID]);
    }

    /// <summary>
    /// Spawns at a random point; with repeat protection it avoids the point stored at the last enabling
    /// (not the one this call stores) and remembers its choice.
    /// </summary>
    public void SpawnOnRandom()
    {
        if (spawnPoints.Count == 0)
            return;
        int index = Rng.Range(0, spawnPoints.Count);
        if (repeatProtection)
        {
            while (index == lastSpawnPoint && spawnPoints.Count >= 2)
                index = Rng.Range(0, spawnPoints.Count);
            Preferences.SetInt(LAST_SPAWN_POINT_KEY, index);
        }
        SpawnAt(spawnPoints[index]);
    }

    public void SpawnOnSequence()
    {
        if (spawnPoints.Count == 0)
            return;
        SpawnOnPoint(currentSpawnPoint);
        currentSpawnPoint++;
        if (currentSpawnPoint >= spawnPoints.Count)
            currentSpawnPoint = 0;
    }

    private void SpawnAt(Transform point)
    {
        if (!target.IsAlive())
        {
            Log.Warning("Behaviour_SpawnPoints: no target to spawn.", this);
            return;
        }
        SceneObject spawned;
        if (spawnMode == SpawnMode.MoveObject)
        {
            spawned = target;
            spawned.Transform.Position = point.Position;
        }
        else
        {
            spawned = SceneObject.Instantiate(target, point);
        }
        spawned.Transform.Rotation = point.Rotation;
    }
}
