/// <summary>One icon or bar of a level-progress strip: shows the sprite of its state on its own image.</summary>
public sealed class Behaviour_LevelProgressImage : Behaviour
{
    public enum ProgressState
    {
        NotReach = 0,
        Going = 1,
        Complete = 2,
    }

    public ProgressState progress = ProgressState.NotReach;
    public Sprite? notReachSprite;
    public Sprite? goingSprite;
    public Sprite? completeSprite;

    /// <summary>Stores the state and shows its sprite.</summary>
    public void ChangeProgress(ProgressState newState)
    {
        progress = newState;
        UpdateSprite();
    }

    /// <summary>Puts the sprite of the current state on this object's image.</summary>
    public void UpdateSprite()
    {
        var image = GetComponent<Image>();
        if (image is null)
            return;
        image.Sprite = progress switch
        {
            ProgressState.Going => goingSprite,
            ProgressState.Complete => completeSprite,
            _ => notReachSprite,
        };
    }
}
