/// <summary>The tutorial screen's close button: the match goes on and the screen goes away, not to come back.</summary>
public sealed class Behaviour_TerrikTutorial : Behaviour
{
    public const string SEEN_KEY = "terrik.tutorialSeen";

    public void CloseTutorial()
    {
        if (Manager_Terrik.instance is { } match)
            match.pause = false;
        Preferences.SetBool(SEEN_KEY, true);
        SceneObject.Destroy(Transform.Root.SceneObject);
    }
}
