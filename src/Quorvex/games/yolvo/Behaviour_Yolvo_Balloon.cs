/// <summary>
/// A balloon of the level: it registers at start and pops when anything enters it. A popped balloon leaves play at
/// the end of the frame, switched off, and is put back when its level is played again.
/// </summary>
public sealed class Behaviour_Yolvo_Balloon : Behaviour
{
    public bool Popped { get; private set; }

    protected override void Start()
    {
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.AddBalloon(this);
    }

    protected override void OnTriggerEnter(Collider other) => DestroyThisBalloon();

    /// <summary>Pops the balloon: the game counts it, then it is destroyed.</summary>
    public void DestroyThisBalloon()
    {
        // an arrow and a bomb can reach the same balloon in one step: it pops, and pays, once
        if (Popped || SceneObject.IsDestroyPending || SceneObject.IsDestroyed)
            return;
        Popped = true;
        Yolvo_Sounds.Play(Yolvo_Sounds.Pop);
        Behaviour_Yolvo_Effects.Pop(Transform.Position, GetComponentInChildren<MeshRenderer>()?.SharedMaterial?.Color);
        SceneObject.DeactivateAtFrameEnd(SceneObject);
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.RemoveBalloon(this);
    }

    /// <summary>Back in play for another go at its level.</summary>
    public void PutBack()
    {
        Popped = false;
        SceneObject.SetActive(true);
    }
}
