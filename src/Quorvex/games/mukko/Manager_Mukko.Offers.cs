/// <summary>The saved level data, the colours between levels, the gift and mutation offers, and the ads.</summary>
public sealed partial class Manager_Mukko
{
    /// <summary>
    /// New colours for the track and the background, each different from its current one where the palette has
    /// another; a palette of one colour (or of only the current one) leaves it as it is.
    /// </summary>
    public void RandomizeGameColors()
    {
        if (scenarioColors.Length == 0)
            return;
        if (scenario is not null)
            scenario.SetColor(BaseColor, Draw(scenario.GetColor(BaseColor)));
        if (background is not null)
            background.SetColor(BaseColor, Draw(background.GetColor(BaseColor)));
    }

    private Color Draw(Color current)
    {
        int others = 0;
        foreach (var c in scenarioColors)
        {
            if (c != current)
                others++;
        }
        if (others == 0)
            return current;
        int pick = Rng.Range(0, others);
        foreach (var c in scenarioColors)
        {
            if (c != current && pick-- == 0)
                return c;
        }
        return current;
    }

    public void ResetGift()
    {
        giftReady = false;
        nextLevelToGift = currentLevel + levelsToGift;
        if (currentLevel > 5 && !hasRated)
        {
            hasRated = true;
            SaveLevelData();
        }
    }

    public void CheckGift()
    {
        if (currentLevel < nextLevelToGift)
            return;
        giftReady = true;
        nextLevelToGift += 2 * levelsToGift;
    }

    public void CheckMutationRedy()
    {
        if (Rng.Range(0, 3) == 2 && Manager_Store.instance is { skinsType.Length: > 0 } store
            && GameManager.instance is { } game && game.coins >= store.skinsType[0].price)
            mutationReady = true;
    }

    public void ResetMutation() => mutationReady = false;

    public void ShowBanner()
    {
        if (Manager_AdMob.instance is not { } ads)
            return;
        ads.InitializeBanner();
        ads.ShowBanner();
    }

    /// <summary>A fresh rewarded video, asked for once: making it already loads it, and the video shows once loaded.</summary>
    public void ShowVideoAd() => Manager_AdMob.instance?.InitializeRewarded();

    public void ShowIntersterialAd()
    {
        if (Manager_AdMob.instance is { } ads)
            ads.ShowInterstitial();
        else
            Log.Warning(NO_ADMOB, this);
    }

    public void SaveLevelData()
    {
        Preferences.SetInt(CURRENT_LEVEL_KEY, currentLevel);
        Preferences.SetInt(HAS_RATED_KEY, hasRated ? 1 : 0);
    }

    public void LoadLevelData()
    {
        currentLevel = Math.Max(0, Preferences.GetInt(CURRENT_LEVEL_KEY, 0));
        hasRated = Preferences.GetInt(HAS_RATED_KEY, 0) == 1;
    }

    public void ResetLevelData()
    {
        currentLevel = 1;
        SaveLevelData();
    }
}
