/*
 * Checks how a character switches between animated and ragdoll mode, and what happens to the root
 * body, capsule, animator and bones on the way. Most tests write State directly and then tick,
 * because the physical switch follows on the next frame; IsRagdollActive tells which mode is in
 * force. The helpers look up bones below the "Model" child, which keeps the root's own body and
 * capsule out of the bone checks.
 */
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class RagdollModeTests : EngineTest
{
    public RagdollModeTests() => CharacterScene.Floor();

    /// <summary>
    /// The order of the result matters: callers use index 0 as the hips and index 1 as a leg.
    /// </summary>
    private static RigidBody[] Bones(Behaviour_HyperCharacter c) => c.Transform.Find("Model")!.GetComponentsInChildren<RigidBody>();

    private static Collider[] BoneColliders(Behaviour_HyperCharacter c) => c.Transform.Find("Model")!.GetComponentsInChildren<Collider>();

    /// <summary>
    /// The kinematic bones follow the animation, and their disabled colliders keep them from
    /// touching the world or the root's capsule.
    /// </summary>
    [Fact]
    public void AnimatedMode_KeepsTheBonesKinematicAndOutOfTheWorld_AndTheRootAsItWas()
    {
        var c = CharacterScene.Character(Vector3.Zero);
        Tick(2);
        Assert.All(Bones(c), b => Assert.True(b.IsKinematic));
        Assert.All(BoneColliders(c), col => Assert.False(col.Enabled));
        Assert.False(c.rb!.IsKinematic);
        Assert.True(c.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(c.anims!.animator!.Enabled);
    }

    [Fact]
    public void WritingRagdoll_SwitchesOnTheNextFrame_WithoutEnterEvents()
    {
        var c = CharacterScene.Character(new Vector3(0f, 0.05f, 0f));
        var entered = new List<string>();
        c.OnRagdollEnter.Add(CharacterScene.Recorder(entered, "ragdoll+"));
        Tick(2);
        // The write alone changes no bodies, so IsRagdollActive is still false until the next
        // frame. It also raises no enter event, which the empty list confirms.
        c.State = State.Ragdoll;
        Assert.False(c.IsRagdollActive);
        Tick();
        Assert.True(c.IsRagdollActive);
        Assert.Empty(entered);
        Assert.True(c.rb!.IsKinematic);
        Assert.False(c.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(c.anims!.animator!.Enabled);
        Assert.All(Bones(c), b => Assert.False(b.IsKinematic));
        Assert.All(BoneColliders(c), col => Assert.True(col.Enabled));
        Assert.All(Bones(c), b => Assert.Equal(CollisionDetectionMode.ContinuousSpeculative, b.CollisionDetection));
    }

    /// <summary>
    /// The ragdoll makes the root kinematic while it lasts, so the flag must be remembered and put
    /// back. The false case catches a root left kinematic, the true case one that is always
    /// released to physics.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRootsOwnKinematicFlag_SurvivesEveryFrame_AndTheRagdoll(bool kinematic)
    {
        var c = CharacterScene.Character(new Vector3(0f, 0.05f, 0f));
        Tick(2);
        // a game hands the root to a navigation agent, or back to physics
        c.rb!.IsKinematic = kinematic;
        // Several animated frames pass first, to show that the per-frame update does not reset a
        // flag set from outside.
        Tick(5);
        Assert.Equal(kinematic, c.rb.IsKinematic);
        c.State = State.Ragdoll;
        Tick(20);
        c.State = State.Idle;
        Tick(3);
        Assert.Equal(kinematic, c.rb.IsKinematic);
    }

    [Fact]
    public void LeavingTheRagdoll_RestoresTheBonePoses_AndStandsTheRootWhereTheHipsLie()
    {
        var c = CharacterScene.Character(new Vector3(0f, 0.05f, 0f));
        Tick(2);
        var hips = Bones(c)[0].Transform;
        var leg = Bones(c)[1].Transform;
        // The rest poses are stored while the bones are still animated; the ragdoll changes them.
        var restHips = (hips.LocalPosition, hips.LocalRotation);
        var restLeg = (leg.LocalPosition, leg.LocalRotation);
        c.State = State.Ragdoll;
        Tick();
        // Throws the hips sideways so that they come to lie away from the root, otherwise a root
        // that never moved would pass too.
        Bones(c)[0].Velocity = new Vector3(3f, 0f, 0f);
        Tick(90);
        var lying = hips.Position;
        Assert.True(lying.X > 0.5f, $"the hips should have moved, they are at {lying}");
        c.State = State.Idle;
        Tick();
        Assert.Equal(lying.X, c.Transform.Position.X, 0.01f);
        Assert.Equal(lying.Z, c.Transform.Position.Z, 0.01f);
        // The root takes x and z from the hips but stands at floor height, not at the height where
        // the hips lay.
        Assert.Equal(0f, c.Transform.Position.Y, 0.05f);
        Assert.Equal(restHips.LocalPosition, hips.LocalPosition);
        Assert.Equal(restLeg.LocalPosition, leg.LocalPosition);
        Assert.True(Angles.Between(restLeg.LocalRotation, leg.LocalRotation) < 0.01f);
    }

    [Fact]
    public void AnAuthoredFirstWhileEntry_ReplacesTheSwitch()
    {
        // The entry has to be there before the character sets itself up, hence the authored
        // callback. With the list already filled, the built-in switch is not used, and State can
        // be Ragdoll while the bodies stay animated.
        var c = CharacterScene.Character(new Vector3(0f, 0.05f, 0f), authored: c => c.WhileAny.Add(new AuthoredEvent()));
        Tick(2);
        c.State = State.Ragdoll;
        Tick(3);
        Assert.False(c.IsRagdollActive);
        Assert.False(c.rb!.IsKinematic);
    }

    [Fact]
    public void PartsOnTheOwnObject_AreNeverTouched_EvenWhenTheModelIsTheOwnObject()
    {
        var c = CharacterScene.Character(new Vector3(0f, 0.05f, 0f), controller: false);
        c.targetModel = c.Transform;
        // Collects the parts again after targetModel has changed. The search now starts at the
        // root itself and meets its body and capsule, which must not be treated as bones.
        c.GetRagdollComponents();
        Tick(2);
        var capsule = c.GetComponent<CapsuleCollider>()!;
        c.State = State.Ragdoll;
        Tick();
        // the root's own body and capsule follow the root's rules, not the bones'
        Assert.True(c.rb!.IsKinematic);
        Assert.False(capsule.Enabled);
        Assert.All(Bones(c), b => Assert.False(b.IsKinematic));
    }
}
