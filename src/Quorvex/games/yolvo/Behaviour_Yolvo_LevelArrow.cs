/// <summary>Gives the bow the arrow this level is played with (levels differ in how often their arrow bounces).</summary>
public sealed class Behaviour_Yolvo_LevelArrow : Behaviour
{
    public SceneObject? arrowPrefab;

    protected override void Start()
    {
        var bow = Manager_Yolvo_Game.instance is { bow: { } registered } && registered.IsAlive()
            ? registered
            : SceneObject.FindFirst<Behaviour_Yolvo_Bow>();
        if (bow is not null && arrowPrefab is not null)
            bow.arrowPrefab = arrowPrefab;
    }
}
