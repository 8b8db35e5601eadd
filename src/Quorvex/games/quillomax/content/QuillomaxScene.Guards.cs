/*
 * Builds one patrolling guard from its spec: a humanoid at the first route point, an agent and
 * view cone from PatrolKit, the patrol that walks the route, and the behaviour that carries the
 * guard's marks and effects. The steps depend on each other: the patrol takes the view that
 * WalkByAgent returns, and the last behaviour takes the character built at the start.
 */
using VoderevevovOrod.HyperCharacter;
using VoderevevovOrod.HyperCharacter.Animations;

namespace Quorvex.Content.Quillomax;

public static partial class QuillomaxScene
{
    /// <summary>A guard: a humanoid walked by its agent, with the patrol brain, its cone on the floor, its marks and its rules.</summary>
    private static Behaviour_QuilEnemy Guard(GuardSpec spec, int index)
    {
        var start = new Vector3(spec.Route[0].X, 0.02f, spec.Route[0].Y);
        var character = HumanoidCharacter.Build($"Guard {index + 1}", start, QuillomaxArt.Guard, ragdoll: false);
        var root = character.SceneObject;
        root.Tag = "Enemy";
        root.Layer = GuardLayer;
        if (spec.Route.Length > 1)
        {
            // Turns the guard towards its second point. Start is 0.02 above the floor, so the
            // height is cleared to keep the look level. Two equal points give a zero vector, which
            // has no direction, and the rotation is then left alone.
            var look = new Vector3(spec.Route[1].X, 0f, spec.Route[1].Y) - start;
            look.Y = 0f;
            if (look.LengthSquared() > 0f)
                root.Transform.Rotation = Angles.LookRotation(look);
        }
        var view = PatrolKit.WalkByAgent(root, spec.ViewRadius, spec.ViewAngle, SpyLayer, WallLayer);
        // The patrol gets offsets from the first point, so entry 0 is zero: a route of (-4, 1.5)
        // and (4, 1.5) becomes (0, 0, 0) and (8, 0, 0).
        var offsets = Array.ConvertAll(spec.Route, p => new Vector3(p.X, 0f, p.Y) - new Vector3(start.X, 0f, start.Z));
        root.AddComponent<Behaviour_NavMeshPatrol>(p =>
        {
            p.patrolState = Behaviour_NavMeshPatrol.PatrolState.Route;
            p._fov = view;
            p._routePositions = offsets;
            p._targetString = "";
            p._idleTime = spec.IdleTime;
            p._routeSwitchTime = 0.6f;
            p._routeMoveSpeed = 2f;
            p._alertMoveSpeed = 2.8f;
            // slower than the spy, so a chase can be outrun behind a wall
            p._chaseMoveSpeed = 3.4f;
            p._chaseDistance = 1.1f;
            p._smartRange = 2.5f;
            p._alertRange = 4f;
            p._noiseRange = spec.NoiseRange;
        });
        return root.AddComponent<Behaviour_QuilEnemy>(e =>
        {
            e._character = character;
            e._animation = root.GetComponent<Behaviour_HyperCharacterAnimations>();
            e._questionMark = QuillomaxEffects.Mark(root.Transform, exclamation: false);
            e._exclamationMark = QuillomaxEffects.Mark(root.Transform, exclamation: true);
            e._atackSlashFX = QuillomaxEffects.Slash(root.Transform);
            e._attackFX = QuillomaxEffects.Burst("Strike", Color.White, 16, 4f, 0.22f, 0.4f);
            e._dieFX = QuillomaxEffects.Burst("Guard Down", QuillomaxArt.Guard, 30, 4f, 0.3f, 0.8f, 1f);
        });
    }
}
