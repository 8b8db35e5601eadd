/// <summary>
/// The vacuum: its colour, its size easing towards the stage's, and the stage it is in, recomputed whenever the
/// score changes. It registers its object (named "Wuzzo Player", the one people run from) with the game manager.
/// </summary>
public sealed class Behaviour_WuzzoCharacter : Behaviour
{
    public const string PlayerName = "Wuzzo Player";

    /// <summary>Units of scale a second at which the vacuum grows to its target.</summary>
    public const float GrowthRate = 3f;

    public int targetColor;

    public bool randomColor = true;

    public List<Color> vaccumColors = [];

    public float targetScale = 1f;

    public MeshRenderer? vacuumRenderer;

    /// <summary>The player's magnet, on the swallowing trigger.</summary>
    public Behaviour_Magnetic? magnetic;

    protected override void Start()
    {
        GameManager.instance?.globalObjs.Add(SceneObject);
        // with no colours authored the vacuum keeps the colour it was built with
        if (vaccumColors.Count == 0)
            return;
        if (randomColor)
            targetColor = Rng.Range(0, vaccumColors.Count);
        if (vacuumRenderer.IsAlive())
            vacuumRenderer.Material.Color = vaccumColors[Math.Clamp(targetColor, 0, vaccumColors.Count - 1)];
    }

    protected override void Update() => UpdateScale();

    public void UpdateScale()
    {
        var target = new Vector3(targetScale);
        var scale = Transform.LocalScale;
        if (scale != target)
            Transform.LocalScale = Maths.MoveTowards(scale, target, GrowthRate * Time.DeltaTime);
    }


    /// <summary>Makes the last stage whose required score the score has reached the current one, and applies it if it changed.</summary>
    public void UpdateProgression()
    {
        if (Manager_Wuzzomar.instance is not { } manager || GameManager.instance is not { } game)
            return;
        var before = manager.currentStage;
        foreach (var stage in manager.stages)
        {
            if (stage.requiredScore <= game.score)
                manager.currentStage = stage;
        }
        var now = manager.currentStage;
        if (now is null || now == before)
            return;
        manager.InvokeSizeUp();
        if (magnetic.IsAlive())
            magnetic.force = now.force;
        targetScale = now.scale;
        foreach (var o in now.objsToEnable)
        {
            if (o.IsAlive())
                o.SetActive(true);
        }
        foreach (var o in now.objsToDisable)
        {
            if (o.IsAlive())
                o.SetActive(false);
        }
    }
}
