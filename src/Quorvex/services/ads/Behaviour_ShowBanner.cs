/// <summary>Asks the ad manager for the banner when its scene starts.</summary>
public sealed class Behaviour_ShowBanner : Behaviour
{
    protected override void Start()
    {
        if (Manager_AdMob.instance.IsAlive())
            Manager_AdMob.instance.ShowBanner();
        else
            Log.Warning("NO ADMOB INSTANCE FOUND!", this);
    }
}
