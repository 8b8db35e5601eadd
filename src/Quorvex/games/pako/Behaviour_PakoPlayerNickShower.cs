/// <summary>
/// The name over a hunter's head: written a moment after the hunter wakes (when it has been named), and kept
/// over it on the screen while it is about.
/// </summary>
public sealed class Behaviour_PakoPlayerNickShower : Behaviour
{
    public Text? _nickTextField;
    public Behaviour_PakoHunter? _hunter;

    /// <summary>The screen canvas the label sits on.</summary>
    public Canvas? canvas;

    protected override void OnEnable()
    {
        _nickTextField?.SceneObject.SetActive(true);
        Invoke(nameof(UpdatePlayerName), 0.01f);
    }

    protected override void OnDisable()
    {
        if (_nickTextField.IsAlive())
            _nickTextField.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => OnDisable();

    public void UpdatePlayerName()
    {
        if (_nickTextField.IsAlive() && _hunter.IsAlive())
            _nickTextField.Value = _hunter._playerName;
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera || !_nickTextField.IsAlive())
            return;
        float scale = canvas is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
        var screen = camera.WorldToScreenPoint(Transform.Position + new Vector3(0f, 2.3f, 0f));
        // the label is anchored by its bottom-left corner: centre it over the head
        var size = _nickTextField.RectTransform.SizeDelta;
        _nickTextField.RectTransform.AnchoredPosition = new Vector2(screen.X / scale - size.X / 2f, screen.Y / scale);
    }
}
