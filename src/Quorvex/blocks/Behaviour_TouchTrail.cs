/// <summary>A short glowing trail that follows the first finger, one unit in front of the main camera.</summary>
public sealed class Behaviour_TouchTrail : Behaviour
{
    public Color _trailColor = Color.White;

    public Material? _trailMaterial;

    /// <summary>The trail object, made at start.</summary>
    public SceneObject? trailObj;

    protected override void Start()
    {
        trailObj = new SceneObject("Screen Trail");
        var trail = trailObj.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = 0.05f;
        trail.EndWidth = 0f;
        trail.StartColor = _trailColor;
        trail.EndColor = _trailColor;
        if (_trailMaterial is not null)
            trail.Material = _trailMaterial;
    }

    protected override void Update()
    {
        var fingers = Fingers.List;
        if (fingers.Count == 0 || !trailObj.IsAlive() || Camera.Main is not { } camera)
            return;
        trailObj.Transform.Position = fingers[0].GetWorldPosition(1f, camera);
        // a new touch starts its own trail: without this the trail would draw a streak from where the last one lifted
        if (fingers[0].Down && trailObj.GetComponent<TrailRenderer>() is { } trail)
            trail.Clear();
    }

    public void EnableTrail() => trailObj?.SetActive(true);

    public void DisableTrail() => trailObj?.SetActive(false);
}
