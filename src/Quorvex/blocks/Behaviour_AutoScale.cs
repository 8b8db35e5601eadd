/// <summary>Grows the local scale by compound growth every frame until its x passes <see cref="maxScale"/>.</summary>
public sealed class Behaviour_AutoScale : Behaviour
{
    public float scaleAmount;

    public float speed;

    public float maxScale;

    /// <summary>The local scale at start.</summary>
    public Vector3 startScale;

    protected override void Start() => startScale = Transform.LocalScale;

    protected override void Update()
    {
        var scale = Transform.LocalScale;
        if (scale.X <= maxScale)
            Transform.LocalScale = scale * (1f + scaleAmount * Time.DeltaTime * speed);
    }

    /// <summary>Restores the scale remembered at start.</summary>
    public void ResetScale() => Transform.LocalScale = startScale;
}
