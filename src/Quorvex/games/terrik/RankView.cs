using System.Globalization;

/// <summary>One row of the live ranking: the character's place, name and share of the map on its colour.</summary>
[Serializable]
public sealed class RankView
{
    /// <summary>The row; its image is the background.</summary>
    public RectTransform? rect;

    public Text? text;

    public Image? bg;

    /// <summary>The character's symbol, shown while the colour-blind setting is on.</summary>
    public Image? symbol;

    public Behaviour_TerrikCharacter? behaviourTerrikCharacter;

    public float areaPercentage;

    /// <summary>0-based position.</summary>
    public int playerRank;

    public void UpdateValues()
    {
        var match = Manager_Terrik.instance;
        if (match is null || match.pause)
            return;
        var row = rect?.SceneObject;
        if (behaviourTerrikCharacter is not { } character)
        {
            row?.SetActive(false);
            return;
        }
        if (!character.SceneObject.ActiveInHierarchy)
        {
            row?.SetActive(false);
            Manager_TerrikUI.instance?.CheckWinner();
            return;
        }
        row?.SetActive(true);
        areaPercentage = match.MyAreaPercentage(character.currentAreaSize);
        if (bg is not null)
            bg.Color = character.color;
        if (symbol is not null)
        {
            symbol.Sprite = character.symbol;
            symbol.SceneObject.SetActive(character.symbol is not null && Quorvex.ColorBlindMode.Enabled);
        }
        if (text is null)
            return;
        // the row's text is made again only when its place, name or share changes (or something else wrote it)
        if (playerRank == _shownRank && ReferenceEquals(character.characterName, _shownName) && areaPercentage.Equals(_shownPercentage) && text.Value == _shownText)
            return;
        _shownRank = playerRank;
        _shownName = character.characterName;
        _shownPercentage = areaPercentage;
        text.Value = _shownText = string.Format(CultureInfo.InvariantCulture, "{0}. {1} {2:0.0}%", playerRank + 1, character.characterName, areaPercentage);
    }

    [NonSerialized] private int _shownRank = -1;
    [NonSerialized] private string? _shownName;
    [NonSerialized] private float _shownPercentage = float.NaN;
    [NonSerialized] private string? _shownText;
}
