/// <summary>A notice that hides itself a moment after it is shown.</summary>
public sealed class Behaviour_QuilNotice : Behaviour
{
    public float showTime = 1.8f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), showTime);
    }

    public void Hide() => SceneObject.SetActive(false);
}
