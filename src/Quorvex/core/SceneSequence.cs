/// <summary>A named, ordered list of level scenes; a tutorial sequence is played until it was completed once.</summary>
[Serializable]
public sealed class SceneSequence
{
    public string _sequenceName = "";

    public bool isTutorial;

    public List<string> sceneNames = [];
}
