using System.Collections;

/// <summary>A box of the toy game: a click on it is a hop.</summary>
public sealed class Behaviour_Hopper_Box : Behaviour
{
    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    // the engine calls this when a tap that no UI took hits the box's collider
    protected override void OnPointerDown() => Manager_Hopper_Game.instance?.Hop(this);

    public void Jump()
    {
        StopAllRoutines();
        StartRoutine(Hop());
    }

    private IEnumerator Hop()
    {
        for (float t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(t / 0.4f * MathF.PI) * 0.8f, 0f);
            yield return null;
        }
        Transform.LocalPosition = _rest;
    }
}
