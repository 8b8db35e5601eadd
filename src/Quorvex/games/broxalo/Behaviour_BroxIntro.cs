using Quorvex;

/// <summary>
/// The room's opening: at start it shows its first child (the title card); <see cref="PlayAnimation"/> (the
/// menu's start) plays its clip, whose end event <see cref="OnIntroEnded"/> starts the match in the find phase.
/// </summary>
public sealed class Behaviour_BroxIntro : Behaviour
{
    public const string EndEvent = nameof(OnIntroEnded);

    private bool _started;

    public LegacyAnimation? animation => GetComponent<LegacyAnimation>();

    protected override void Start()
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(true);
    }

    public void PlayAnimation()
    {
        if (_started)
            return;
        _started = true;
        Broxalo_Sounds.Play(Broxalo_Sounds.Click);
        if (animation is { } clips && clips.Play())
            return;
        // no clip: nothing to wait for
        OnIntroEnded();
    }

    public void OnIntroEnded()
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(false);
        GameManager.instance?.PlayGame();
        if (Manager_Broxalo.instance is not { } manager)
            return;
        manager.EnablePlayerIdentifier();
        manager.EnableInGameUI();
        manager.timerEnable = true;
    }
}
