/// <summary>The names the computer hunters are given; a new list holds one empty name.</summary>
public sealed class Data_NameList : DataAsset
{
    public string[] names = [""];
}
