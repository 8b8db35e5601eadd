namespace Quorvex.Engine;

/// <summary>An on/off switch: a click flips it and shows or hides its check graphic.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ValueChangedEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        bool changed = value != _isOn;
        _isOn = value;
        if (Graphic is not null)
            Graphic.Enabled = value;
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    protected override void OnClicked() => IsOn = !_isOn;
}
