namespace Quorvex.Ads;

/// <summary>Makes the button on its object show an interstitial when clicked.</summary>
public sealed class Behaviour_InterstitialButton : Behaviour
{
    protected override void Start()
    {
        if (!Manager_AdMob.instance.IsAlive())
            return;
        if (GetComponent<Button>() is { } button)
            button.OnClick.AddListener(ShowInterstitial);
    }

    // the manager is looked up at the click: the one alive at start may have gone with a game switch
    private static void ShowInterstitial()
    {
        if (Manager_AdMob.instance.IsAlive())
            Manager_AdMob.instance.ShowInterstitial();
    }
}
