namespace Quorvex.Drivers.Quillomax;

/// <summary>
/// The spy's arrow keys as a careful player works them: held towards a floor point (none: standing still), with
/// a judgement of whether moving now could be seen or heard by a guard or a security camera.
/// </summary>
public sealed class SpyKeys(ScriptedInput input)
{
    private readonly HashSet<Key> _held = [];

    private static Behaviour_QuilPlayer Spy => Manager_Quillomax.instance?.player ?? throw new InvalidOperationException("No spy.");

    /// <summary>The active body's floor position: the character's, or the prop's while the spy is disguised.</summary>
    public static Vector3 SpyAt => Spy.playerState == Behaviour_QuilPlayer.PlayerState.ObjectMode ? Spy._playerObj.Position : Spy._playerCharacter.Position;

    /// <summary>Holds the keys that walk towards a floor point (none: stand still), for the next frame.</summary>
    public void Hold(Vector3? towards)
    {
        var want = new HashSet<Key>();
        if (towards is { } goal)
        {
            var d = goal - SpyAt;
            if (d.X > 0.15f) want.Add(Key.D);
            if (d.X < -0.15f) want.Add(Key.A);
            if (d.Z > 0.15f) want.Add(Key.W);
            if (d.Z < -0.15f) want.Add(Key.S);
        }
        foreach (var key in _held.Except(want).ToList())
        {
            input.KeyUp(key);
            _held.Remove(key);
        }
        foreach (var key in want.Except(_held).ToList())
        {
            input.KeyDown(key);
            _held.Add(key);
        }
        input.NextFrame();
    }

    /// <summary>No guard near enough to hear a step, and no guard or watching camera facing the spy within its reach.</summary>
    public static bool Safe()
    {
        var at = SpyAt;
        foreach (var guard in SceneObject.FindAll<Behaviour_QuilEnemy>())
        {
            var patrol = guard.patrol!;
            if (Flat(at - guard.Transform.Position).Length() < patrol._noiseRange + 1.2f || Facing(patrol._fov!, guard.Transform, at, 1.5f, 25f))
                return false;
        }
        foreach (var camera in SceneObject.FindAll<Behaviour_PatrolCamera>())
        {
            if (camera.fov is { } view && view.SceneObject.ActiveInHierarchy && Facing(view, camera.Transform, at, 0.5f, 8f))
                return false;
        }
        return true;
    }

    /// <summary>A vector laid on the floor.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // whether a cone looking from over its owner along the owner's facing reaches a floor point, with a margin
    private static bool Facing(FieldOfView view, Transform owner, Vector3 at, float reach, float widen)
    {
        var offset = Flat(at - owner.Position);
        float distance = offset.Length();
        if (distance < 0.01f)
            return true;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(offset / distance, Flat(owner.Forward).Normalized()), -1f, 1f)) * Angles.RadToDeg;
        return distance < view.viewRadius + reach && angle < view.viewAngle / 2f + widen;
    }
}
