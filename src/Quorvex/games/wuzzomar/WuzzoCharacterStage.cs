/// <summary>
/// One stage of the vacuum, authored in <see cref="Manager_Wuzzomar.stages"/> in ascending order of score: from
/// <see cref="requiredScore"/> on it sets the vacuum's pull, size and speed and switches scene objects on or off.
/// </summary>
[Serializable]
public sealed class WuzzoCharacterStage
{
    public float requiredScore;

    /// <summary>The player magnet's force in this stage (negative pulls).</summary>
    public float force = -5000f;

    /// <summary>The vacuum's uniform target scale.</summary>
    public float scale = 1f;

    /// <summary>Forward speed, in units a second.</summary>
    public float moveSpeed = 2f;

    public List<SceneObject> objsToEnable = [];

    public List<SceneObject> objsToDisable = [];
}
