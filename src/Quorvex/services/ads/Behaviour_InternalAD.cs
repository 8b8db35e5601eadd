/// <summary>
/// A cross-promotion panel: each time it is enabled it shows one entry picked at random, and its button opens
/// that entry, a game of this app or an address through the safe link opener.
/// </summary>
public sealed class Behaviour_InternalAD : Behaviour
{
    /// <summary>Opens a game of this app by its id, true when it did; the app sets it, and without it entries open their addresses.</summary>
    public static Func<string, bool>? openGame;

    public InternalAd[] internalAds = [];

    public Image? image;

    /// <summary>Shows the current entry's name, when set.</summary>
    public Text? label;

    public string urlAndroid = "";
    public string urlIos = "";

    /// <summary>The entry shown, or null when there are none.</summary>
    public InternalAd? Current { get; private set; }

    protected override void OnEnable()
    {
        // an empty list shows nothing rather than reading past its end
        if (internalAds is not { Length: > 0 })
        {
            Current = null;
            urlAndroid = urlIos = "";
            return;
        }
        Current = internalAds[Rng.Range(0, internalAds.Length)];
        if (image.IsAlive())
            image.Sprite = Current.sprite;
        if (label.IsAlive())
            label.Value = Current._name;
        urlAndroid = Current.urlAndroid;
        urlIos = Current.urlIos;
    }

    public void ClickAd()
    {
        if (Current is null)
            return;
        // a game of this app opens in place (a game not built yet says so and stays), never as an address
        if (Current.gameId.Length > 0 && openGame is { } open)
        {
            open(Current.gameId);
            return;
        }
        var url = PlatformInfo.Current == RuntimePlatform.IPhonePlayer ? urlIos : urlAndroid;
        if (url.Length > 0)
            Links.Open(url);
    }
}
