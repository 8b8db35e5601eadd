/// <summary>One row of the end-of-match leaderboard.</summary>
[Serializable]
public sealed class LeaderboardView
{
    public Text? nameField;

    /// <summary>The row's background; its object is the row.</summary>
    public Image? bg;

    public Behaviour_TerrikCharacter? behaviourTerrikCharacter;

    /// <summary>Shows the character: the row appears with its name on its colour, the player's row white and half clear.</summary>
    public void Refresh(Behaviour_TerrikCharacter character, int place)
    {
        behaviourTerrikCharacter = character;
        bg?.SceneObject.SetActive(true);
        if (nameField is not null)
            nameField.Value = character.isDead ? $"{place}. {character.characterName} (out)"
                : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{place}. {character.characterName} {Manager_Terrik.instance?.MyAreaPercentage(character.currentAreaSize) ?? 0f:0.0}%");
        if (bg is not null)
            bg.Color = character.player ? new Color(1f, 1f, 1f, 0.5f) : character.color;
    }
}
