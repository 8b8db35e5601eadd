/// <summary>
/// A bomb: when anything enters it, it pops every balloon within <see cref="explosionRange"/> and is gone (switched
/// off at the end of the frame, and put back when its level is played again).
/// </summary>
public sealed class Behaviour_Yolvo_Bomb : Behaviour
{
    public float explosionRange;

    public bool Exploded { get; private set; }

    // the colliders the blast reaches, found without a new array per blast: made with the bomb, before play
    private readonly Collider[] _reached = new Collider[64];

    protected override void OnTriggerEnter(Collider other)
    {
        if (Exploded || SceneObject.IsDestroyPending)
            return;
        Exploded = true;
        Yolvo_Sounds.Play(Yolvo_Sounds.Bomb);
        Behaviour_Yolvo_Effects.Blast(Transform.Position);
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, explosionRange, _reached, Physics.AllLayers, QueryTriggers.Collide);
        for (int i = 0; i < count; i++)
        {
            if (_reached[i].GetComponent<Behaviour_Yolvo_Balloon>() is { } balloon)
                balloon.DestroyThisBalloon();
            _reached[i] = null!;
        }
        SceneObject.DeactivateAtFrameEnd(SceneObject);
    }

    /// <summary>Back in play for another go at its level.</summary>
    public void PutBack()
    {
        Exploded = false;
        SceneObject.SetActive(true);
    }
}
