using System.Globalization;

/// <summary>
/// A structure built from its child objects: the first <see cref="blocks"/> children show, the rest are hidden,
/// with a "count / max" readout that turns green once the structure is complete.
/// </summary>
public sealed class Behaviour_BlockStructure : Behaviour
{
    public int blocks;

    /// <summary>The number of child objects, counted again on every change.</summary>
    public int maxBlocks;

    public Text? myBlocksText;

    public Text? maxBlocksText;

    public int Blocks => blocks;

    public int MaxBlocks => maxBlocks;

    protected override void Awake()
    {
        maxBlocks = Transform.ChildCount;
        // the children show the count from the start: authored all shown, they would claim blocks not yet placed
        RefreshStructure();
    }

    /// <summary>Adds blocks and gives a medium haptic (or the plain vibration where haptics are unsupported).</summary>
    public void AddBlocks(int amount)
    {
        blocks += amount;
        maxBlocks = Transform.ChildCount;
        RefreshStructure();
        Haptics.PlayOrVibrate(HapticType.MediumImpact);
    }

    public void RemoveBlocks(int amount)
    {
        blocks -= amount;
        maxBlocks = Transform.ChildCount;
        RefreshStructure();
    }

    private void RefreshStructure()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.SetActive(i < blocks);
        RefreshText();
    }

    private void RefreshText()
    {
        if (myBlocksText.IsAlive())
        {
            myBlocksText.Value = blocks.ToString(CultureInfo.InvariantCulture);
            if (blocks >= maxBlocks)
                myBlocksText.Color = Color.Green;
            myBlocksText.GetComponent<LegacyAnimation>()?.Play();
        }
        if (maxBlocksText.IsAlive())
            maxBlocksText.Value = string.Format(CultureInfo.InvariantCulture, "/{0}", maxBlocks);
    }
}
