/*
 * Holds an on/off state that clicks, IsOn and SetIsOnWithoutNotify all change through Set, which
 * keeps the check graphic's Enabled equal to it.
 */
namespace Quorvex.Engine;

/// <summary>An on/off switch: a click flips it and shows or hides its check graphic.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;
    private Graphic? _graphic;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            // A newly assigned graphic takes the current state at once; the one it replaces keeps
            // its last Enabled.
            if (value is not null)
                value.Enabled = _isOn;
        }
    }

    public AuthoredEvent<bool> OnValueChanged = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        bool changed = value != _isOn;
        _isOn = value;
        if (_graphic is not null)
            _graphic.Enabled = value;
        // Raised last, so handlers see the new state and graphic.
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    protected override void OnClicked() => IsOn = !_isOn;
}
