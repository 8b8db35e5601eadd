using Quorvex.Store;

public sealed partial class Manager_Terrik
{
    /// <summary>
    /// The player plays the character whose id is the selected item of the store's first section. Without a
    /// match (nothing selected, a selection no character has) the first owned match is taken, else the scene's
    /// own player, else the first character, so a match always has a player.
    /// </summary>
    private void SetPlayerBasedOnStore()
    {
        var store = Quorvex.Store.Manager_Store.Live;
        if (store is null)
        {
            Log.Warning("Game Store not found, player cannot be auto defined.", this);
            playerCharacter ??= _characters.Find(c => c.player);
            playerCharacter?.SceneObject.SetActive(true);
            return;
        }
        store.EnsureInstances();
        var items = store.instancedSections.Count > 0 ? store.instancedSections[0].instancedItens : [];
        var chosen = Match(items, i => i.isSelected) ?? Match(items, i => i.quantity >= 1f) ?? _characters.Find(c => c.player) ?? (_characters.Count > 0 ? _characters[0] : null);
        foreach (var c in _characters)
            c.player = c == chosen;
        playerCharacter = chosen;
        chosen?.SceneObject.SetActive(true);
    }

    private Behaviour_TerrikCharacter? Match(List<Data_StoreItem> items, Predicate<Data_StoreItem> take)
    {
        foreach (var item in items)
        {
            if (!take(item))
                continue;
            var character = _characters.Find(c => c.characterID == item.id);
            if (character is not null)
                return character;
        }
        return null;
    }

    /// <summary>
    /// Draws <see cref="maxAI"/> rivals at random, each farther than <see cref="aiSecuritySpawnDistance"/> from
    /// the chosen ones and the player. When too few are spaced that well, the draw ends after a bounded number
    /// of tries and the nearest-spaced others fill the field, so a match always starts.
    /// </summary>
    private void ChooseRivals()
    {
        var chosen = new List<Behaviour_TerrikCharacter>();
        int tries = 0, limit = 50 * Math.Max(1, _characters.Count);
        while (chosen.Count < maxAI && tries++ < limit && _characters.Count > 0)
        {
            var candidate = _characters[GetRandomCharacterIndex()];
            if (candidate == playerCharacter || chosen.Contains(candidate) || TooClose(candidate, chosen))
                continue;
            chosen.Add(candidate);
        }
        if (chosen.Count < maxAI)
        {
            var rest = _characters.Where(c => c != playerCharacter && !chosen.Contains(c))
                .OrderByDescending(c => Spacing(c, chosen)).Take(maxAI - chosen.Count).ToList();
            if (rest.Count > 0)
                Log.Warning($"Only {chosen.Count} rivals keep {aiSecuritySpawnDistance} units apart; {rest.Count} closer ones join them.", this);
            chosen.AddRange(rest);
        }
        foreach (var rival in chosen)
            rival.SceneObject.SetActive(true);
    }

    private bool TooClose(Behaviour_TerrikCharacter candidate, List<Behaviour_TerrikCharacter> chosen)
        => Spacing(candidate, chosen) <= aiSecuritySpawnDistance;

    private float Spacing(Behaviour_TerrikCharacter candidate, List<Behaviour_TerrikCharacter> chosen)
    {
        float nearest = float.PositiveInfinity;
        var p = candidate.Transform.Position;
        foreach (var other in chosen)
            nearest = MathF.Min(nearest, Vector3.Distance(p, other.Transform.Position));
        if (playerCharacter is not null)
            nearest = MathF.Min(nearest, Vector3.Distance(p, playerCharacter.Transform.Position));
        return nearest;
    }
}
