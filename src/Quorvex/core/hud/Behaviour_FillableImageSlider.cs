/// <summary>An image filled to the fraction of <see cref="currentValue"/> between <see cref="minValue"/> and <see cref="maxValue"/>.</summary>
public sealed class Behaviour_FillableImageSlider : Behaviour
{
    public Image? _fillableImage;
    public float currentValue = 0.5f;
    public float maxValue = 1f;
    public float minValue;

    /// <summary>Shows <see cref="currentValue"/> on the image; callers set the value, then call this.</summary>
    public void UpdateFill()
    {
        if (!_fillableImage.IsAlive())
            return;
        float range = maxValue - minValue;
        // an empty range has no fraction to show; the image shows full once the value reaches it
        _fillableImage.FillAmount = range == 0f ? (currentValue >= maxValue ? 1f : 0f) : (currentValue - minValue) / range;
    }
}
