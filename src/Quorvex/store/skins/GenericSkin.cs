/// <summary>One skin of the skin store: its name (the child objects that show it are named so), its picture and its state.</summary>
[Serializable]
public sealed class GenericSkin
{
    public string skinName = "";

    public Sprite? skinSprite;

    public bool owned;

    public bool equiped;
}
