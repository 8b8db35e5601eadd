/// <summary>A strip of level icons with bars between them, marking the levels behind, the one played and those ahead.</summary>
public sealed class Manager_LevelProgressionImages : Behaviour
{
    public List<Behaviour_LevelProgressImage?> icons = [];
    public List<Behaviour_LevelProgressImage?> bars = [];

    /// <summary>
    /// Marks the icons for the level at 0-based index <paramref name="current"/> of its sequence: earlier
    /// ones complete, this one going, later ones not reached. The bar at an icon's index follows it, except
    /// that the current level's bar is left as it is. Missing entries are skipped.
    /// </summary>
    public void UpdateProgress(int current)
    {
        for (int i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            if (icon.IsAlive())
                icon.ChangeProgress(StateOf(i, current));
            if (i >= bars.Count || i == current)
                continue;
            var bar = bars[i];
            if (bar.IsAlive())
                bar.ChangeProgress(StateOf(i, current));
        }
    }

    private static Behaviour_LevelProgressImage.ProgressState StateOf(int index, int current)
    {
        if (index == current)
            return Behaviour_LevelProgressImage.ProgressState.Going;
        return index > current ? Behaviour_LevelProgressImage.ProgressState.NotReach : Behaviour_LevelProgressImage.ProgressState.Complete;
    }
}
