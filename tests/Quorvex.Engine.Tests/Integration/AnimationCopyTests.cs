/*
 * Checks that copying an object with a LegacyAnimation gives the copy its own clip states. Prop
 * builds a template with a one-second looping clip, tests instantiate it, and changes on one
 * instance must not show on another or on the template. A copy of a playing animation must carry
 * on from the same time.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class AnimationCopyTests : EngineTest
{
    private static SceneObject Prop(string name)
    {
        var root = Template.Create(name);
        new SceneObject("Body", root.Transform);
        root.AddComponent<LegacyAnimation>(a =>
        {
            // Playback then starts only through Play, so the measured times count from a known
            // tick.
            a.PlayAutomatically = false;
            // The curve finds its target by the child's name, "Body", so each copy needs a child
            // of that name.
            a.Clip = new AnimationClip("slide", AnimationWrapMode.Loop)
                .SetCurve("Body", TransformProperty.LocalPosition, new AnimationKey(0f, Vector3.Zero), new AnimationKey(1f, new Vector3(1f, 0f, 0f)));
        });
        return root;
    }

    [Fact]
    public void CopiesOfATemplate_PlayTheirOwnClipStates()
    {
        var template = Prop("prop");
        var a = SceneObject.Instantiate(template).GetComponent<LegacyAnimation>()!;
        var b = SceneObject.Instantiate(template).GetComponent<LegacyAnimation>()!;
        Assert.NotSame(a["slide"], b["slide"]);
        Assert.NotSame(template.GetComponent<LegacyAnimation>()!["slide"], a["slide"]);

        a.Play("slide");
        b.Play("slide");
        b["slide"]!.Speed = 0.5f;
        Tick(15); // 0.25 s

        Assert.Equal(0.25f, a["slide"]!.Time, 3);
        // Half speed over 15 ticks gives 0.25 * 0.5 = 0.125 s, while the other copy runs on at
        // full speed.
        Assert.Equal(0.125f, b["slide"]!.Time, 3);
        Assert.Equal(1f, a["slide"]!.Speed);
        Assert.False(template.GetComponent<LegacyAnimation>()!["slide"]!.Enabled);
    }

    [Fact]
    public void CopyOfAPlayingAnimation_CarriesOnFromTheSameTime_OnItsOwnState()
    {
        var original = SceneObject.Instantiate(Prop("prop")).GetComponent<LegacyAnimation>()!;
        original.Play("slide");
        Tick(15);
        var copy = SceneObject.Instantiate(original);

        Assert.True(copy.IsPlaying("slide"));
        Assert.NotSame(original["slide"], copy["slide"]);
        Assert.Equal(0.25f, copy["slide"]!.Time, 3);
        // The indexer and the States list must hand out the same object, or a change made through
        // one would be missed by the other.
        Assert.Same(copy["slide"], copy.States.Single());
        Assert.True(copy["slide"]!.Enabled);
        copy.Stop();
        Tick(15);

        Assert.False(copy.IsPlaying());
        Assert.True(original.IsPlaying("slide"));
        // Two runs of 15 ticks make 0.5 s, still short of the loop point at 1 s, so stopping the
        // copy did not disturb the original.
        Assert.Equal(0.5f, original["slide"]!.Time, 3);
    }
}
