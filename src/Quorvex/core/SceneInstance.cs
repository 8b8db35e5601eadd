/// <summary>
/// A manager of which each scene has one: the last created is <see cref="instance"/>, and it lets go of the
/// instance when destroyed. A subclass that overrides <see cref="Awake"/> or <see cref="OnDestroy"/> calls the base.
/// </summary>
public abstract class SceneInstance<TSelf> : Behaviour
    where TSelf : SceneInstance<TSelf>
{
    public static TSelf? instance;

    protected override void Awake() => instance = (TSelf)this;

    // a destroyed scene's manager would keep its whole scene alive through the static
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
