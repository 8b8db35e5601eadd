/*
 * Checks the Animator's parameters and the poses they drive on a humanoid figure. Character builds
 * a figure with the shared humanoid controller; a test sets parameters, ticks frames and measures
 * how far the left leg has turned from its rest rotation. The trigger test needs no figure and
 * makes a small controller of its own.
 */
namespace Quorvex.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTests : EngineTest
{
    private static (Animator Animator, HumanoidRig Rig) Character()
    {
        var root = new SceneObject("Hero");
        var rig = Humanoid.Build(root, Color.Blue, Color.Yellow);
        var animator = root.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
        return (animator, rig);
    }

    [Fact]
    public void Parameters_StartAtTheControllerDefaults_AndKeepWhatIsSet()
    {
        var (animator, _) = Character();
        Assert.True(animator.GetBool("grounded"));
        Assert.Equal(1f, animator.GetFloat("actionSpeed"));
        animator.SetFloat("walkSpeed", 0.7f);
        animator.SetBool("action", true);
        animator.SetInteger("actionId", 3);
        Assert.Equal(0.7f, animator.GetFloat("walkSpeed"));
        Assert.True(animator.GetBool("action"));
        Assert.Equal(3, animator.GetInteger("actionId"));
    }

    [Fact]
    public void UnknownParameter_IsLoggedOnce_AndReadsAsZero()
    {
        var (animator, _) = Character();
        using var log = Log.Capture();
        animator.SetFloat("jumpHeight", 2f);
        animator.SetFloat("jumpHeight", 3f);
        Assert.Equal(0f, animator.GetFloat("jumpHeight"));
        // The name exists but holds a bool, so writing a float to it is reported like an unknown
        // name. The two jumpHeight writes and the read give one warning between them, which makes
        // two in all.
        animator.SetFloat("grounded", 1f);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("jumpHeight", warnings[0]);
        Assert.Contains("grounded", warnings[1]);
    }

    [Fact]
    public void WalkSpeed_SwingsTheLegs_AndAirPoseDiffersFromStanding()
    {
        var (animator, rig) = Character();
        // Half a second without walking gives the baseline: the leg stays within one degree of
        // rest.
        Tick(30);
        float idleSwing = Angles.Between(rig.LeftLeg!.LocalRotation, Quaternion.Identity);
        Assert.True(idleSwing < 1f);
        animator.SetFloat("walkSpeed", 1f);
        // The swing passes through rest on its way, so a single frame could catch the leg nearly
        // straight; the largest angle over a second is taken instead.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            Tick();
            widest = MathF.Max(widest, Angles.Between(rig.LeftLeg.LocalRotation, Quaternion.Identity));
        }
        Assert.True(widest > 25f, $"leg swing {widest}");

        animator.SetFloat("walkSpeed", 0f);
        animator.SetBool("grounded", false);
        Tick(60);
        Assert.True(Angles.Between(rig.LeftLeg.LocalRotation, Quaternion.Identity) > 20f);
    }

    [Fact]
    public void SpeedZero_FreezesThePose_AndDisablingStopsIt()
    {
        var (animator, rig) = Character();
        animator.SetFloat("walkSpeed", 1f);
        Tick(20);
        animator.Speed = 0f;
        // Read after the speed is set to zero but before a tick, so it is the pose of the last
        // moving frame.
        var held = rig.LeftLeg!.LocalRotation;
        Tick(10);
        Assert.Equal(held, rig.LeftLeg.LocalRotation);
        // Speed goes back to 1 while walkSpeed is still 1, so only the disabled component can be
        // what holds the pose.
        animator.Speed = 1f;
        animator.Enabled = false;
        Tick(10);
        Assert.Equal(held, rig.LeftLeg.LocalRotation);
    }

    [Fact]
    public void Trigger_IsConsumedByTheNextFrame()
    {
        var root = new SceneObject("Hand");
        var animator = root.AddComponent<Animator>(a => a.Controller = new AnimatorController("Hand").AddTrigger("up"));
        animator.SetTrigger("up");
        Assert.True(animator.GetBool("up"));
        // A trigger reads as true until a frame has run, and that frame clears it without any
        // reset call.
        Tick();
        Assert.False(animator.GetBool("up"));
    }
}
