using Quorvex.Content.Terrik;

/// <summary>
/// The match's interface: the live ranking by territory size, the timer, the leader's crown, the rivals'
/// markers, stage and elimination banners, and the win, game-over and leaderboard screens.
/// One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_TerrikUI : SceneInstance<Manager_TerrikUI>
{
    /// <summary>Seconds between ranking refreshes and crown checks.</summary>
    public float updateTime = 1f;

    /// <summary>The in-match interface root.</summary>
    public SceneObject? mainCanvas;

    /// <summary>Every character of the match, smallest territory first; each adds itself at its start.</summary>
    public List<Behaviour_TerrikCharacter> characters = [];

    /// <summary>The ranking rows; entry 0 is the top row.</summary>
    public List<RankView> rankViews = [];

    public Text? gameTime;

    public SceneObject? sizeUp;
    public SceneObject? currentSizeUp;
    public SceneObject? sizeDown;
    public SceneObject? currentSizeDown;
    public SceneObject? eliminated;
    public SceneObject? crown;
    public SceneObject? crowInstance;
    public Behaviour_TerrikCharacter? lastKing;
    public SceneObject? leaderboard;
    public SceneObject? winScreen;
    public SceneObject? loseScreen;
    public SceneObject? areaPositionIndicator;
    public SceneObject? tutorialScreen;

    /// <summary>Whether the first-play tutorial is shown at the start of a match.</summary>
    public bool showTutorialOnFirstPlay = true;

    protected override void Start()
    {
        InvokeRepeating(nameof(UpdateValues), 0.1f, updateTime);
        InvokeRepeating(nameof(ShowCrown), 3f, updateTime);
        Invoke(nameof(ShowAreaIndicators), 3f);
        if (showTutorialOnFirstPlay && !Preferences.GetBool(Behaviour_TerrikTutorial.SEEN_KEY))
        {
            if (Manager_Terrik.instance is { } match)
                match.pause = true;
            ShowTutorial();
        }
    }

    protected override void Update()
    {
        if (gameTime is null || Manager_Terrik.instance is not { } match)
            return;
        // the countdown's text is made again only when its second changes (or something else wrote it)
        int whole = WholeSeconds(match.gameTime);
        if (whole == _shownSeconds && gameTime.Value == _shownTime)
            return;
        _shownSeconds = whole;
        gameTime.Value = _shownTime = FormatTime(match.gameTime);
    }

    /// <summary>The countdown as minutes and seconds of the rounded time: 29.6 reads "0:30", 90 reads "1:30".</summary>
    public static string FormatTime(float seconds)
    {
        int whole = WholeSeconds(seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }

    private static int WholeSeconds(float seconds) => (int)MathF.Round(MathF.Max(seconds, 0f), MidpointRounding.ToEven);

    /// <summary>A progress report from a character: re-sorts the ranking.</summary>
    public void UpdateProgress(int id, Behaviour_TerrikCharacter character, float areaPercentage)
    {
        _ = (id, character, areaPercentage);
        SortCharactersByRank();
    }

    /// <summary>
    /// Sorts smallest first: eliminated characters below every living one (in the order they went out), the
    /// living by territory area.
    /// </summary>
    public void SortCharactersByRank()
    {
        // an insertion sort in place: stable, so equals keep their order, and a handful of characters sorted at
        // every report makes no garbage
        for (int i = 1; i < characters.Count; i++)
        {
            var character = characters[i];
            int j = i - 1;
            for (; j >= 0 && RankOrder(characters[j], character) > 0; j--)
                characters[j + 1] = characters[j];
            characters[j + 1] = character;
        }
    }

    private static int RankOrder(Behaviour_TerrikCharacter a, Behaviour_TerrikCharacter b)
    {
        int alive = a.isDead.CompareTo(b.isDead);
        return alive != 0 ? -alive : a.currentAreaSize.CompareTo(b.currentAreaSize);
    }

    /// <summary>Gives the ranking rows their characters, the largest territory on top, and refreshes them.</summary>
    public void UpdateValues()
    {
        int j = 0;
        for (int i = characters.Count - 1; i >= 0 && j < rankViews.Count; i--, j++)
        {
            rankViews[j].behaviourTerrikCharacter = characters[i];
            rankViews[j].playerRank = j;
        }
        for (; j < rankViews.Count; j++)
            rankViews[j].behaviourTerrikCharacter = null;
        foreach (var row in rankViews)
            row.UpdateValues();
    }

    /// <summary>The leader's crown: moved only when the leader changes.</summary>
    public void ShowCrown()
    {
        var leader = Leader();
        if (leader is null || leader == lastKing || leader.isDead)
            return;
        if (crown is null)
        {
            Log.Error("The crown template is not set.", this);
            return;
        }
        lastKing?.KingState(false);
        crowInstance ??= SceneObject.Instantiate(crown);
        var centre = leader.areaMeshRend?.Bounds.Center ?? leader.AreaCentre();
        crowInstance.Transform.Position = centre + Vector3.UnitY;
        crowInstance.Transform.LocalScale = new Vector3(0.8f * leader.newAreaMaxRadius);
        lastKing = leader;
        leader.KingState(true);
        if (leader.player)
            Terrik_Sounds.Play(Terrik_Sounds.Crown);
    }

    /// <summary>A marker for every rival.</summary>
    public void ShowAreaIndicators()
    {
        if (areaPositionIndicator is null || mainCanvas is null)
            return;
        foreach (var character in characters)
        {
            if (character.player)
                continue;
            var marker = SceneObject.Instantiate(areaPositionIndicator, mainCanvas.Transform);
            if (marker.GetComponent<Behaviour_TerrikAreaArrowIndicator>() is { } indicator)
            {
                indicator.targetBehaviourTerrikCharacter = character;
                indicator.UpdateVisual();
            }
        }
    }

    /// <summary>The last character standing wins at once (the player: a lost player already ended the match).</summary>
    public void CheckWinner()
    {
        if (Manager_Terrik.instance is not { matchOver: false } match)
            return;
        var standing = characters.Where(c => c.SceneObject.ActiveInHierarchy && !c.isDead).ToList();
        if (standing.Count != 1)
            return;
        ShowWinner();
        match.EarnWinCoins();
        Invoke(nameof(ShowLeaderboard), 2f);
    }

    /// <summary>The countdown ran out: the leader of a fresh ranking wins.</summary>
    public void OnGameEnd()
    {
        if (Manager_Terrik.instance is not { matchOver: false } match)
            return;
        SortCharactersByRank();
        var leader = Leader();
        // paid before the leaderboard opens, so it shows the payout
        if (leader is not null && leader.player)
            match.EarnWinCoins();
        else
            match.EarnLoseCoins();
        ShowLeaderboard();
        SceneObject.SetActive(false);
    }

    private int _shownSeconds = -1;
    private string? _shownTime;

    private Behaviour_TerrikCharacter? Leader() => characters.Count > 0 ? characters[^1] : null;
}
