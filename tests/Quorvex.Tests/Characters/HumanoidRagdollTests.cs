/*
 * Checks the ragdoll built for the humanoid mannequin: its bodies and joints, a fall that comes to
 * rest, and repeated switches between lying and standing. The tests create the mannequin above the
 * floor laid by the constructor, tick so that its parts are set up, and change its state to start
 * or end the fall. Bone order matters, since ragdollRbs follows Humanoid.Parts and its first entry
 * is taken as the hips.
 */
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class HumanoidRagdollTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with its own floor.
    /// </summary>
    public HumanoidRagdollTests() => CharacterScene.Floor();

    /// <summary>
    /// Takes local poses, which can be compared after the root has moved or turned.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation)[] Poses(Behaviour_HyperCharacter c)
        => c.ragdollRbs.Select(b => (b.Transform.LocalPosition, b.Transform.LocalRotation)).ToArray();

    [Fact]
    public void TheMannequin_GetsABodyPerPart_JoinedToItsParentBone_OnTheBoneLayer()
    {
        var c = CharacterScene.Mannequin(Vector3.Zero);
        Tick();
        Assert.Equal(Humanoid.Parts.Select(p => p.Bone), c.ragdollRbs.Select(b => b.Name));
        Assert.Equal(70f, c.ragdollRbs.Sum(b => b.Mass), 1f);
        Assert.All(c.ragdollRbs, b => Assert.Equal(HumanoidRagdoll.BoneLayer, b.SceneObject.Layer));
        var joints = c.targetModel!.GetComponentsInChildren<BallSocketJoint>();
        Assert.Equal(6, joints.Length);
        Assert.All(joints, j => Assert.Equal(j.Transform.Parent, j.ConnectedBody!.Transform));
        // Bones overlap where they are joined, so collisions within their shared layer must be off
        // or the contacts would work against the joints.
        Assert.True(Physics.GetIgnoreLayerCollision(HumanoidRagdoll.BoneLayer, HumanoidRagdoll.BoneLayer));
    }

    [Fact]
    public void AFall_EndsLyingStill_OnTheFloor_WithTheBonesStillJoined()
    {
        var c = CharacterScene.Mannequin(new Vector3(0f, 0.02f, 0f));
        Tick(2);
        // The forward speed is set before the switch, while the root body is still the one that
        // moves the character.
        c.rb!.Velocity = new Vector3(0f, 0f, 2f);
        c.ChangeState(State.Ragdoll, 1, 1f);
        // 240 frames of 1/60 s give the body four seconds to fall and come to rest.
        Tick(240);
        var hips = c.ragdollRbs[0];
        Assert.InRange(hips.Transform.Position.Y, 0.05f, 0.6f);
        Assert.All(c.ragdollRbs, b => Assert.True(b.Velocity.Length() < 0.3f, $"{b.Name} still moves at {b.Velocity}"));
        Assert.All(c.ragdollRbs, b => Assert.True(b.Transform.Position.Y > -0.05f, $"{b.Name} sank to {b.Transform.Position.Y}"));
        // each joint still holds: a child bone's pivot stays where its parent put it
        foreach (var (bone, parent, local) in Humanoid.Bones.Where(b => b.Parent != "Model"))
        {
            var child = c.ragdollRbs.Single(b => b.Name == bone).Transform;
            // Recomputes the pivot from the parent's present pose and the bone's rest offset; a
            // joint that has stretched shows up as a distance from it.
            var expected = child.Parent!.TransformPoint(local);
            Assert.True(Vector3.Distance(expected, child.Position) < 0.05f, $"{bone} came off {parent}");
        }
    }

    [Fact]
    public void InAndOutAHundredTimes_ItStillStandsUpRight_WhereItLay()
    {
        var c = CharacterScene.Mannequin(new Vector3(0f, 0.02f, 0f));
        Tick(2);
        var rest = Poses(c);
        var capsule = c.GetComponent<CapsuleCollider>()!;
        for (int i = 0; i < 100; i++)
        {
            // Sine and cosine of the same angle form a unit vector, so each round starts at speed
            // 2 with the direction turned by one radian. Round 0 gives (0, 0, 2).
            c.rb!.Velocity = new Vector3(MathF.Sin(i), 0f, MathF.Cos(i)) * 2f;
            c.ChangeState(State.Ragdoll, 1, 1f);
            Tick(25);
            // Read before leaving the ragdoll, because standing up moves the root and puts the
            // bones back into their animated pose.
            var lying = c.ragdollRbs[0].Transform.Position;
            c.ChangeState(State.Idle, 1, 1f);
            Tick();
            Assert.Equal(lying.X, c.Transform.Position.X, 0.05f);
            Assert.Equal(lying.Z, c.Transform.Position.Z, 0.05f);
            Tick(4);
        }
        Tick(30);
        Assert.True(capsule.Enabled);
        Assert.True(c.anims!.animator!.Enabled);
        Assert.All(c.ragdollRbs, b => Assert.True(b.IsKinematic));
        Assert.True(Vector3.Distance(Vector3.UnitY, c.Transform.Up) < 1e-3f);
        Assert.InRange(c.Transform.Position.Y, -0.05f, 0.1f);
        var now = Poses(c);
        // For the hips the height is taken from the present pose, so their x and z alone are
        // compared; other bones must match on all three axes.
        for (int i = 0; i < rest.Length; i++)
        {
            // the animator poses the bones by rotation from their rest places: the places are the rest ones
            var restPlace = c.ragdollRbs[i].Name == "Hips" ? rest[i].Position with { Y = now[i].Position.Y } : rest[i].Position;
            Assert.True(Vector3.Distance(restPlace, now[i].Position) < 1e-3f, $"{c.ragdollRbs[i].Name} at {now[i].Position}, rest {rest[i].Position}");
        }
        Assert.Equal(State.Idle, c.State);
    }
}
