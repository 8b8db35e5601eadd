namespace VoderevevovOrod;

/// <summary>Shows short-lived interface overlays of this scene by index. One per scene: the last created is <see cref="instance"/>.</summary>
public sealed class Manager_HyperUI : Behaviour
{
    public static Manager_HyperUI? instance;

    /// <summary>The overlays, as templates.</summary>
    public List<SceneObject> canvasList = [];

    protected override void Awake() => instance = this;

    /// <summary>Shows overlay <paramref name="id"/>; it goes away after <paramref name="aliveTime"/> seconds, or stays when that is 0.</summary>
    public void CreateCanvas(int id, float aliveTime)
    {
        var copy = SceneObject.Instantiate(canvasList[id]);
        if (aliveTime != 0f)
            SceneObject.Destroy(copy, aliveTime);
    }
}
