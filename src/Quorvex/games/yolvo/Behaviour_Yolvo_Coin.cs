/// <summary>A coin: an object tagged "Player" that enters it (the arrow) adds one to the balance.</summary>
public sealed class Behaviour_Yolvo_Coin : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (SceneObject.IsDestroyPending || !other.CompareTag("Player"))
            return;
        Yolvo_Coins.Add(1);
        Yolvo_Sounds.Play(Yolvo_Sounds.Coin);
        Behaviour_Yolvo_Effects.Coin(Transform.Position);
        SceneObject.Destroy(SceneObject);
    }
}
