namespace Quorvex.Engine;

/// <summary>A clickable element: a press and a release on it raise <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    public AuthoredEvent OnClick = new();

    /// <summary>Clicks the button from code, as a tap on it would (nothing when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    protected override void OnClicked() => OnClick.Invoke();
}
