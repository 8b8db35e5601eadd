using System.Globalization;
using Quorvex;

public sealed partial class Manager_Quillomax
{
    public float _cameraZoomTime = 2f;
    public float _winScreenDelay = 3f;
    public float _winZoomDelay = 0.5f;
    public float _winRotationDelay = 1f;
    public float _cameraRotateSpeed = 0.5f;
    public float _elevatorSpeed = 5f;
    public Vector3 _winZoomValue = new(0f, 4f, -15f);
    public float _loseScreenDelay = 3f;
    public float _loseZoomDelay;
    public float _loseCameraZoomAmount = 0.5f;
    public SceneObject? _topCameraObject;
    public SceneObject? _loseScreen;
    public SceneObject? _winScreen;

    /// <summary>The win screen's star displays, indexed by the number of stars (0 to 3).</summary>
    public SceneObject?[] _winScreenScoresView = [];
    public Text? _inGameScoreView;
    public SceneObject? _starUpCanvasPrefab;
    public float _starUpTimeToMove = 5f;
    public Manager_LevelProgressionImages? x3Progress;
    public Manager_LevelProgressionImages? x5Progress;

    private bool _ended;

    /// <summary>The speed the exit elevator is given.</summary>
    public float elevatorSpeed => _elevatorSpeed;

    public void SetGameManagerEvents()
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.OnWin += OnWin;
        GameManager.instance.OnLose += OnLose;
        GameManager.instance.OnPlay += DisableTopCamera;
    }

    public void DisableTopCamera() => _topCameraObject?.SetActive(false);

    /// <summary>Shows the strip for the length of the current sequence (three or five steps) at the level's place in it.</summary>
    public void UpdateProgressUI()
    {
        // a flow may exist before any sequence is chosen: then the strips stay as authored
        if (Manager_Scene.instance is not { currentSequecen: { } sequence } flow)
            return;
        bool three = sequence.sceneNames.Count == 3;
        x3Progress?.SceneObject.SetActive(three);
        x5Progress?.SceneObject.SetActive(!three);
        (three ? x3Progress : x5Progress)?.UpdateProgress(flow.currentSequenceSceneIndex);
    }

    /// <summary>The star counter: the stars taken so far over three.</summary>
    public void UpdateInGameUI()
    {
        if (_inGameScoreView.IsAlive() && GameManager.instance.IsAlive())
            _inGameScoreView.Value = GameManager.instance.score.ToString("0", CultureInfo.InvariantCulture) + "/3";
    }

    /// <summary>A star icon flies from where the star was taken to the counter.</summary>
    public void StarUP(SceneObject worldStarObj)
    {
        if (_starUpCanvasPrefab is null || !_inGameScoreView.IsAlive() || _inGameScoreView.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var icon = Useful.WorldObjectToCanvas(worldStarObj, _starUpCanvasPrefab, canvas.Transform);
        icon.SetActive(true);
        if (icon.GetComponent<RectTransform>() is { } rect && _inGameScoreView.GetComponent<RectTransform>() is { } counter)
            Useful.MoveObjectInCanvasToAnotherObj(rect, counter, _starUpTimeToMove);
        // the icon has landed on the counter: it goes, so a level never piles them up
        SceneObject.Destroy(icon, _starUpTimeToMove + 0.1f);
    }

    public void OnWin()
    {
        if (_ended)
            return;
        _ended = true;
        ShowWin();
        Quillomax_Sounds.Music(Quillomax_Sounds.WinMusic, true);
        Invoke(nameof(WinZoom), _winZoomDelay);
        Invoke(nameof(WinRotation), _winRotationDelay);
    }

    /// <summary>The star display for the stars taken, then the win screen after its delay.</summary>
    public void ShowWin()
    {
        int stars = GameManager.instance.IsAlive() ? (int)MathF.Round(GameManager.instance.score) : 0;
        // the score is the stars taken; whatever it reads, the display shown is one of those authored
        if (_winScreenScoresView.Length > 0)
            _winScreenScoresView[Math.Clamp(stars, 0, _winScreenScoresView.Length - 1)]?.SetActive(true);
        Invoke(nameof(ShowWinScreen), _winScreenDelay);
    }

    public void ShowWinScreen() => _winScreen?.SetActive(true);

    public void WinZoom()
    {
        if (_playerCamera is not null)
            Useful.VirtualCameraCloseUp(_playerCamera, _winZoomValue, _cameraZoomTime);
    }

    public void WinRotation()
    {
        if (_playerCamera is not null)
            Useful.VirtualCameraOrbit(_playerCamera, _cameraRotateSpeed);
    }

    public void OnLose()
    {
        if (_ended)
            return;
        _ended = true;
        Invoke(nameof(ShowLose), _loseScreenDelay);
        Invoke(nameof(LoseZoom), _loseZoomDelay);
        Quillomax_Sounds.Music(Quillomax_Sounds.LoseMusic, false);
        Quillomax_Sounds.Play(Quillomax_Sounds.PlayerHit);
        Haptics.Play(HapticType.HeavyImpact);
    }

    public void ShowLose() => _loseScreen?.SetActive(true);

    public void LoseZoom()
    {
        if (_playerCamera is not null)
            Useful.VirtualCameraCloseUp(_playerCamera, _loseCameraZoomAmount, _cameraZoomTime);
    }
}
