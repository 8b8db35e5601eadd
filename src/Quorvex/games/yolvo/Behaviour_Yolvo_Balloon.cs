/// <summary>A balloon of the level: it registers at start and pops when anything enters it.</summary>
public sealed class Behaviour_Yolvo_Balloon : Behaviour
{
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
        if (SceneObject.IsDestroyPending || SceneObject.IsDestroyed)
            return;
        Yolvo_Sounds.Play(Yolvo_Sounds.Pop);
        Behaviour_Yolvo_Effects.Pop(Transform.Position, GetComponentInChildren<MeshRenderer>()?.SharedMaterial?.Color);
        SceneObject.Destroy(SceneObject);
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.RemoveBalloon(this);
    }
}
