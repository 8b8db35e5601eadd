using Quorvex;

/// <summary>
/// Shows tip panels one at a time and remembers where the player stopped; the sequence starts again after the
/// player stayed away long enough. Persistent: the first one survives scene loads, a later copy removes itself.
/// </summary>
public sealed class Manager_GameTips : Behaviour
{
    public delegate void OnShowTipEvents();

    public delegate void OnEndTipEvents();

    public const string TIPS_LAST_KEY = "Last Tip";

    public const string TIPS_VIEW_ALL_KEY = "Has viewed all tips";

    public static Manager_GameTips? instance;

    public int _currentTipObjIndex;

    /// <summary>Days of absence after which the sequence restarts.</summary>
    public int _daysUntilShowTips;

    /// <summary>Show tips even after all were seen.</summary>
    public bool alwaysShow;

    public bool _canShow;

    public bool _hasShowedAll;

    public bool _pauseOnShow = true;

    // a tip shown and not ended yet
    private bool _showing;

    public event OnShowTipEvents? OnShowTip;

    public event OnEndTipEvents? OnEndTip;

    /// <summary>The tip panels, in order.</summary>
    public List<SceneObject> _tipsObjs = [];

    protected override void Awake() => KeptInstance.Claim(this, ref instance);

    protected override void Start() => LoadLastTip();

    public void ShowCurrentTip()
    {
        if (HasPassedEnoughDaysToShow())
        {
            _canShow = true;
            _hasShowedAll = false;
            _currentTipObjIndex = 0;
            SaveCurrentTip();
        }
        else if (!_hasShowedAll)
        {
            _canShow = true;
        }

        if (alwaysShow)
            _canShow = true;
        else if (!_canShow)
            return;

        // an index saved by a build with more tips than this one has nothing to show
        if (!IsTip(_currentTipObjIndex))
            return;
        _tipsObjs[_currentTipObjIndex].SetActive(true);
        _showing = true;
        OnShowTip?.Invoke();
        if (_pauseOnShow && GameManager.instance.IsAlive())
            GameManager.instance.PauseGame();
    }

    /// <summary>Ends the tip on show and moves on to the next; with none on show it does nothing.</summary>
    public void EndCurrentTip()
    {
        // a second end (a double tap, a button and a key) would raise OnEndTip again and skip a tip never seen
        if (!_showing)
            return;
        _showing = false;
        if (IsTip(_currentTipObjIndex))
            _tipsObjs[_currentTipObjIndex].SetActive(false);
        OnEndTip?.Invoke();
        if (IsTip(_currentTipObjIndex + 1))
        {
            _currentTipObjIndex++;
        }
        else
        {
            _hasShowedAll = true;
            _currentTipObjIndex = 0;
        }
        SaveCurrentTip();
    }

    public void SaveCurrentTip()
    {
        Preferences.SetInt(TIPS_LAST_KEY, _currentTipObjIndex);
        Preferences.SetBool(TIPS_VIEW_ALL_KEY, _hasShowedAll);
    }

    public void LoadLastTip()
    {
        if (Preferences.HasKey(TIPS_LAST_KEY))
            _currentTipObjIndex = Preferences.GetInt(TIPS_LAST_KEY);
        if (Preferences.HasKey(TIPS_VIEW_ALL_KEY))
            _hasShowedAll = Preferences.GetBool(TIPS_VIEW_ALL_KEY);
    }

    public void ResetTipProgress()
    {
        _currentTipObjIndex = 0;
        SaveCurrentTip();
    }

    private bool HasPassedEnoughDaysToShow()
        => GameManager.instance.IsAlive() && GameManager.instance.gameClosedDayCount >= _daysUntilShowTips;

    private bool IsTip(int index) => index >= 0 && index < _tipsObjs.Count && _tipsObjs[index].IsAlive();
}
