/// <summary>A kind of skin: one price in coins for all its skins, and the index of the one equipped.</summary>
[Serializable]
public sealed class GenericType
{
    public string _name = "";

    public float price;

    public int current;

    public List<GenericSkin> skins = [];
}
