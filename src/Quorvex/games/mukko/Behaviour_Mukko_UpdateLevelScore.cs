/// <summary>Hands its own text widget to the interface as the score readout, so a level can bring its own.</summary>
public sealed class Behaviour_Mukko_UpdateLevelScore : Behaviour
{
    protected override void Start()
    {
        if (Manager_Mukko_UI.instance is not { } ui || GetComponent<Text>() is not { } text)
            return;
        ui.SetScoreProgressText(text);
        ui.UpdateScoreProgress();
    }
}
