/// <summary>A bomb: when anything enters it, it pops every balloon within <see cref="explosionRange"/> and is gone.</summary>
public sealed class Behaviour_Yolvo_Bomb : Behaviour
{
    public float explosionRange;

    protected override void OnTriggerEnter(Collider other)
    {
        if (SceneObject.IsDestroyPending)
            return;
        Yolvo_Sounds.Play(Yolvo_Sounds.Bomb);
        Behaviour_Yolvo_Effects.Blast(Transform.Position);
        foreach (var hit in Physics.OverlapSphere(Transform.Position, explosionRange, Physics.AllLayers, QueryTriggers.Collide))
        {
            if (hit.GetComponent<Behaviour_Yolvo_Balloon>() is { } balloon)
                balloon.DestroyThisBalloon();
        }
        SceneObject.Destroy(SceneObject);
    }
}
