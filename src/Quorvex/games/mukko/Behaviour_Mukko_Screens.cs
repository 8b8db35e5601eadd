using System.Globalization;
using Quorvex;

/// <summary>
/// The Mukko screens' flow around the interface manager: the start screen with its first-play tip, the end
/// screens' lines and buttons, the mutation offer and the skin store panel.
/// </summary>
public sealed class Behaviour_Mukko_Screens : Behaviour
{
    public const string TipSeenKey = "mukko.tipSeen";

    public Manager_Mukko_UI? ui;
    public Text? tipText;
    public string firstTip = "";
    public string tip = "";
    public SceneObject? win;
    public SceneObject? store;
    public Text? winLine;
    public Text? loseLine;
    /// <summary>The store's own readout of the wallet, and its notice of a purchase the wallet could not pay.</summary>
    public Text? storeCoins;
    public SceneObject? storeRefused;
    public float refusedTime = 2f;

    private Manager_Mukko? _game;
    private float _shownCoins = float.NaN;
    private float _refusedLeft;

    protected override void Start()
    {
        _game = Manager_Mukko.instance;
        if (_game is not null)
            _game.Ended += Ended;
        RefreshTip();
    }

    protected override void Update()
    {
        if (store is not { ActiveSelf: true })
            return;
        float coins = GameManager.instance?.coins ?? 0f;
        if (storeCoins.IsAlive() && !coins.Equals(_shownCoins))
        {
            _shownCoins = coins;
            storeCoins.Value = Useful.GetFormatedScore(coins, Useful.FormatedType.SpaceSeparated);
        }
        if (_refusedLeft > 0f && (_refusedLeft -= Time.DeltaTime) <= 0f)
            storeRefused?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
            _game.Ended -= Ended;
    }

    private void RefreshTip()
    {
        if (!tipText.IsAlive())
            return;
        string needed = (Manager_Mukko.instance?.scenarioLoader?.GetRequiredScore(Manager_Mukko.instance.currentLevel) ?? 0).ToString(CultureInfo.InvariantCulture);
        tipText.Value = Preferences.GetBool(TipSeenKey, false) ? string.Format(CultureInfo.InvariantCulture, tip, needed) : firstTip;
    }

    /// <summary>
    /// Starts the level; the win screen's offers are drawn now: a gift once its level has come, and now and then a
    /// mutation when the coins buy one.
    /// </summary>
    public void Play()
    {
        Click();
        ui?.playButton?.SetActive(false);
        Preferences.SetBool(TipSeenKey, true);
        if (Manager_Mukko.instance is { } game)
        {
            game.CheckGift();
            game.CheckMutationRedy();
        }
        ui?.PlayGame();
    }

    /// <summary>The claimed buff offer: the level starts with a fever.</summary>
    public void PlayInFever()
    {
        ui?.skillButtonClaim?.SetActive(false);
        Play();
        ui?.EnableFeverBoost();
    }

    public void Next()
    {
        Click();
        HideOffers();
        win?.SetActive(false);
        ui?.NextLevel();
        RefreshTip();
    }

    public void Retry()
    {
        Click();
        ui?.restartButton?.SetActive(false);
        ui?.RestartGame();
        ui?.EnablePlayButton();
        RefreshTip();
    }

    /// <summary>The mutation offer: a virus skin not yet owned, bought at the virus price.</summary>
    public void Mutate()
    {
        if (Manager_Store.instance is { skinsType.Length: > 0 } shop)
        {
            var skins = shop.skinsType[0].skins;
            int index = skins.FindIndex(s => !s.owned);
            if (index >= 0 && shop.BuySkin(0, index))
                Mukko_Sounds.Play(Mukko_Sounds.Buy);
        }
        ui?.mutationButton?.SetActive(false);
        ui?.EndMutation();
    }

    /// <summary>
    /// A skin card's buy button: the purchase, with the buy sound when it went through; when the wallet is short, a
    /// click and the store's notice for a while.
    /// </summary>
    public void BuySkin(Behaviour_StoreSkin card)
    {
        card.UpdateSkin();
        bool owned = card.skin?.owned ?? false;
        card.Buyskin();
        bool bought = !owned && card.skin is { owned: true };
        Mukko_Sounds.Play(bought ? Mukko_Sounds.Buy : Mukko_Sounds.Click);
        if (!owned && !bought && storeRefused is not null)
        {
            storeRefused.SetActive(true);
            _refusedLeft = refusedTime;
        }
    }

    /// <summary>A skin card's equip button.</summary>
    public void EquipSkin(Behaviour_StoreSkin card)
    {
        Click();
        card.Equip();
    }

    public void OpenStore()
    {
        Click();
        store?.SetActive(true);
    }

    public void CloseStore()
    {
        Click();
        store?.SetActive(false);
        storeRefused?.SetActive(false);
        _refusedLeft = 0f;
    }

    private void Ended(bool won)
    {
        float score = GameManager.instance?.score ?? 0f, needed = Manager_Mukko.instance?.scoreToLevelUp ?? 0f;
        string line = string.Format(CultureInfo.InvariantCulture, "Score {0:0} of {1:0}", score, needed);
        if (won)
        {
            win?.SetActive(true);
            if (winLine.IsAlive())
                winLine.Value = line;
        }
        else if (loseLine.IsAlive())
            loseLine.Value = line + "\nDrop more cells into the holes.";
    }

    private void HideOffers()
    {
        if (ui is null)
            return;
        foreach (var o in new[] { ui.giftButton, ui.mutationButton, ui.awesomePanel, ui.awesomeButtonClaim, ui.awsomeButtonClose, ui.giftCongratulationsPanel })
            o?.SetActive(false);
        ui.awesomeButtonEnable?.SetActive(true);
        ui.nextLevelButton?.SetActive(true);
    }

    private static void Click() => Mukko_Sounds.Play(Mukko_Sounds.Click);
}
