/// <summary>
/// The transformation timer over the spy: a ring of segments lit in turn as its slider fills (the slider keeps the
/// values, the ring shows them in the world).
/// </summary>
public sealed class Behaviour_QuilTimerRing : Behaviour
{
    public Behaviour_FillableImageSlider? slider;
    public MeshRenderer[] segments = [];
    public Color litColor = Color.White;
    public Color darkColor = Color.Black;

    private int _lit = -1;

    protected override void LateUpdate()
    {
        if (slider is null || segments.Length == 0)
            return;
        float range = slider.maxValue - slider.minValue;
        float fraction = range <= 0f ? 1f : Maths.Clamp01((slider.currentValue - slider.minValue) / range);
        int lit = (int)MathF.Floor(fraction * segments.Length);
        if (lit == _lit)
            return;
        _lit = lit;
        for (int i = 0; i < segments.Length; i++)
            segments[i].Material.Color = i < lit ? litColor : darkColor;
    }
}
