/// <summary>
/// A loading screen: shows an interstitial, then at once activates the object that loads the next scene. A player
/// who has not yet been through the tutorial is on the way to a first match and sees no ad before it.
/// </summary>
public sealed class Behaviour_TerrikLoadScreenInterstitial : Behaviour
{
    public bool _showOnStart = true;

    public SceneObject? sceneLoaderGO;

    protected override void Start()
    {
        if (!Manager_AdMob.instance.IsAlive())
            Log.Warning("NO ADMOB INSTANCE FOUND!", this);
        else if (Preferences.GetBool(Behaviour_TerrikTutorial.SEEN_KEY))
            Manager_AdMob.instance.ShowInterstitial();
        sceneLoaderGO?.SetActive(true);
    }
}
