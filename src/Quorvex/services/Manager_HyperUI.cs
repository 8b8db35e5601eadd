namespace VoderevevovOrod;

/// <summary>Shows short-lived interface overlays of this scene by index. One per scene: the last created is <see cref="instance"/>.</summary>
public sealed class Manager_HyperUI : SceneInstance<Manager_HyperUI>
{
    /// <summary>The overlays, as templates.</summary>
    public List<SceneObject> canvasList = [];

    // ids asked for that the list does not hold, each warned about once
    private HashSet<int>? _badIds;

    /// <summary>
    /// Shows overlay <paramref name="id"/>; it goes away after <paramref name="aliveTime"/> seconds, or stays when that
    /// is 0. An id the list does not hold (or an empty entry) shows nothing, with one warning per id.
    /// </summary>
    public void CreateCanvas(int id, float aliveTime)
    {
        // the ids are a game's, the list is the scene's: a stale id must not throw out of the caller's frame
        if ((uint)id >= (uint)canvasList.Count || canvasList[id] is null)
        {
            if ((_badIds ??= []).Add(id))
                Log.Warning($"Overlay {id} is not in the overlay list of {SceneObject.Name} ({canvasList.Count} overlays): nothing shown.", this);
            return;
        }
        var copy = SceneObject.Instantiate(canvasList[id]);
        if (aliveTime != 0f)
            SceneObject.Destroy(copy, aliveTime);
    }
}
