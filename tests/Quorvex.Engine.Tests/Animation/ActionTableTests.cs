/*
 * Checks how an Animator on a built humanoid chooses and plays the action clips of its controller.
 * Acting builds the figure and sets the action parameters before a frame has run; each test that
 * plays a clip then advances the engine and reads the right arm's rotation. The built-in
 * controller is shared, so a custom action goes into a new controller.
 */
namespace Quorvex.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class ActionTableTests : EngineTest
{
    private static (Animator Animator, HumanoidRig Rig) Acting(AnimatorController controller, int id)
    {
        var root = new SceneObject("Hero");
        var rig = Humanoid.Build(root, Color.Blue, Color.Yellow);
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        animator.SetBool("action", true);
        animator.SetInteger("actionId", id);
        return (animator, rig);
    }

    [Fact]
    public void TheHumanoidController_HasTheFiveActions()
    {
        // Sorted by id, so the expected names also pin which id each action has, whatever order
        // the table enumerates in.
        var names = AnimatorController.Humanoid.Actions.OrderBy(a => a.Key).Select(a => a.Value.Name);
        Assert.Equal(["Wind-up", "Strike", "Dance", "Cry", "Second dance"], names);
    }

    [Fact]
    public void TheActionId_PicksTheControllersClip_PlayedAtTheActionSpeed()
    {
        // The angle stops growing at t = 1, so the check does not depend on the exact frame it is
        // read.
        var raised = new HumanoidAction("Raise", t => new HumanoidPose { RightArm = new Vector3(0f, 0f, 90f * MathF.Min(t, 1f)) });
        var controller = AnimatorController.NewHumanoid("Custom").AddAction(2, raised);
        var (animator, rig) = Acting(controller, 2);
        animator.SetFloat("actionSpeed", 2f);
        Engine.RunFrames(60);
        // a second at speed 2 runs the clip past its first second: the arm is up
        Assert.Equal(90f, Angles.ToEuler(rig.RightArm!.LocalRotation).Z, 1f);
        // the shared controller still strikes
        Assert.Equal("Strike", AnimatorController.Humanoid.FindAction(2)!.Name);
    }

    [Fact]
    public void AnIdWithoutAnAction_HoldsTheRestPose_AndIsReportedOnce()
    {
        using var log = Log.Capture();
        var (_, rig) = Acting(AnimatorController.Humanoid, 9);
        Engine.RunFrames(60);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no action 9"));
        Assert.True(Angles.Between(Quaternion.Identity, rig.RightArm!.LocalRotation) < 10f);
    }
}
