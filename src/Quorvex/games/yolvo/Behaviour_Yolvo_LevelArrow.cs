/// <summary>Gives the bow the arrow this level is played with (levels differ in how often their arrow bounces).</summary>
public sealed class Behaviour_Yolvo_LevelArrow : Behaviour
{
    public SceneObject? arrowPrefab;

    // a level comes back as the same copy, switched on again: its arrow is given each time, and at its start in case
    // the bow was not yet registered when the level first woke; a level made ready for later gives nothing
    protected override void OnEnable() => GiveBowTheArrow();

    protected override void Start() => GiveBowTheArrow();

    private void GiveBowTheArrow()
    {
        if (Manager_Yolvo_Game.instance is { } game && game.IsAlive() && game.loadedLevelPrefab != SceneObject)
            return;
        var bow = Manager_Yolvo_Game.instance is { bow: { } registered } && registered.IsAlive()
            ? registered
            : SceneObject.FindFirst<Behaviour_Yolvo_Bow>();
        if (bow is not null && arrowPrefab is not null)
            bow.arrowPrefab = arrowPrefab;
    }
}
