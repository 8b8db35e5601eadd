/// <summary>A loading screen: shows an interstitial, then at once activates the object that loads the next scene.</summary>
public sealed class Behaviour_TerrikLoadScreenInterstitial : Behaviour
{
    public bool _showOnStart = true;

    public SceneObject? sceneLoaderGO;

    protected override void Start()
    {
        if (Manager_AdMob.instance.IsAlive())
            Manager_AdMob.instance.ShowInterstitial();
        else
            Log.Warning("NO ADMOB INSTANCE FOUND!", this);
        sceneLoaderGO?.SetActive(true);
    }
}
