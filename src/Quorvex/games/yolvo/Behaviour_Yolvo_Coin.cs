/// <summary>
/// A coin: an object tagged "Player" that enters it (the arrow) adds one to the balance. A taken coin leaves play at
/// the end of the frame, switched off, and is put back when its level is played again.
/// </summary>
public sealed class Behaviour_Yolvo_Coin : Behaviour
{
    public bool Taken { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || SceneObject.IsDestroyPending || !other.CompareTag("Player"))
            return;
        Taken = true;
        Yolvo_Coins.Add(1);
        Yolvo_Sounds.Play(Yolvo_Sounds.Coin);
        Behaviour_Yolvo_Effects.Coin(Transform.Position);
        SceneObject.DeactivateAtFrameEnd(SceneObject);
    }

    /// <summary>Back in play for another go at its level.</summary>
    public void PutBack()
    {
        Taken = false;
        SceneObject.SetActive(true);
    }
}
