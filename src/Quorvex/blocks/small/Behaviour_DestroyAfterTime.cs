/// <summary>Removes its object a while after each enabling: destroys it, or only deactivates it.</summary>
public sealed class Behaviour_DestroyAfterTime : Behaviour
{
    public float timeToDestroy;

    public bool justDisable;

    protected override void OnEnable() => Invoke(nameof(BehaviourAction), timeToDestroy);

    public void BehaviourAction()
    {
        if (justDisable)
            SceneObject.SetActive(false);
        else
            SceneObject.Destroy(SceneObject);
    }
}
