/// <summary>
/// A star of the level, on a trigger under its base: the spy touching it scores one star, the counter shows it, an
/// icon flies there, the model gives way to its pick-up effect and the whole base goes two seconds later.
/// </summary>
public sealed class Behaviour_QuilCollectableStar : Behaviour
{
    private bool _collected;

    public Transform baseTransform => Transform.Parent ?? Transform;

    public Transform baseModel => baseTransform.GetChild(0);

    public Transform pickUpFX => baseTransform.GetChild(1);

    /// <summary>Whether the star was taken.</summary>
    public bool Collected => _collected;

    protected override void OnTriggerEnter(Collider other)
    {
        // the spy has several colliders tagged "Player": the first to arrive takes the star, once
        if (_collected || !other.CompareTag("Player"))
            return;
        _collected = true;
        Quillomax_Sounds.Play(Quillomax_Sounds.Coin);
        GameManager.instance?.AddScore(1f);
        if (Manager_Quillomax.instance.IsAlive())
        {
            Manager_Quillomax.instance.UpdateInGameUI();
            Manager_Quillomax.instance.StarUP(SceneObject);
        }
        baseModel.SceneObject.SetActive(false);
        pickUpFX.SceneObject.SetActive(true);
        SceneObject.Destroy(baseTransform.SceneObject, 2f);
    }
}
