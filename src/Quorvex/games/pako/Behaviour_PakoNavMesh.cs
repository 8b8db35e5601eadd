/// <summary>Bakes the room's navigation mesh when the match scene starts, before any actor walks on it.</summary>
public sealed class Behaviour_PakoNavMesh : Behaviour
{
    public float agentRadius = 0.35f;

    // at Start, once the whole room (its floor and furniture) exists
    protected override void Start() => NavMesh.Build(agentRadius);
}
