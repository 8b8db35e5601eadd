/// <summary>One cross-promotion entry: a name, a picture, and where it leads.</summary>
[Serializable]
public sealed class InternalAd
{
    public string _name = "";
    public string urlAndroid = "";
    public string urlIos = "";
    public Sprite? sprite;

    /// <summary>A game of this app the entry opens in place of its addresses, when the app can open games.</summary>
    public string gameId = "";
}
