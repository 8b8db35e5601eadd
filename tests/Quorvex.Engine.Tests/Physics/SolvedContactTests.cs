/*
 * Checks that a brief, slanting hit on a wall is reported as a contact even when the solver
 * separates the pair within the same step. A Driven behaviour keeps the ball moving at a set
 * velocity and records each contact entry, which the test inspects after 30 steps.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class SolvedContactTests : EngineTest
{
    /// <summary>Drives its body at a fixed velocity every step, as a kinematic-feeling projectile does.</summary>
    private sealed class Driven : Behaviour
    {
        public RigidBody? Body;
        public Vector3 Velocity;
        public readonly List<(string Name, Vector3 Normal)> Enters = [];

        /// <summary>
        /// Writing the velocity anew each step undoes what the wall did to it, so the ball keeps
        /// pressing at the same slant.
        /// </summary>
        protected internal override void FixedUpdate()
        {
            if (Body is not null)
                Body.Velocity = Velocity;
        }

        /// <summary>
        /// A contact without points is recorded with a zero normal, which fails the normal check
        /// instead of throwing here.
        /// </summary>
        protected internal override void OnContactEnter(Contact contact)
            => Enters.Add((contact.OtherObject.Name, contact.Points.Count > 0 ? contact.Points[0].Normal : Vector3.Zero));
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Discrete, 6f, -10f)]
    [InlineData(CollisionDetectionMode.Continuous, 6f, -10f)]
    [InlineData(CollisionDetectionMode.Discrete, 9.19f, 7.71f)]
    [InlineData(CollisionDetectionMode.Continuous, 9.19f, 7.71f)]
    public void AGlancingHitTheSolverPushesApartInTheStep_StillReportsItsContact(CollisionDetectionMode mode, float vx, float vz)
    {
        // The wall's near face is at 4.75 - 0.25 = 4.5, so a ball of radius 0.2 touches it when
        // its centre reaches x = 4.3.
        var wall = PhysicsScene.Box("wall", new Vector3(4.75f, 0.5f, 0f), new Vector3(0.5f, 1f, 20f));
        wall.Friction = 0f;
        var ball = PhysicsScene.Ball("ball", new Vector3(2.5f, 0.5f, -2f), radius: 0.2f, gravity: false);
        ball.GetComponent<SphereCollider>()!.Friction = 0f;
        ball.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        ball.CollisionDetection = mode;
        var driven = ball.SceneObject.AddComponent<Driven>(d => { d.Body = ball; d.Velocity = new Vector3(vx, 0f, vz); });

        PhysicsScene.Steps(30);

        // Exactly one entry is allowed, so repeated pushing against the wall must not count as new
        // contacts.
        var (name, normal) = Assert.Single(driven.Enters);
        Assert.Equal("wall", name);
        Assert.True(Vector3.Distance(-Vector3.UnitX, normal) < 1e-3f, $"normal {normal}");
    }
}
