/*
 * Tests a trigger that copies a template at its own position when an object enters and destroys
 * the copy after a set time, optionally keeping to one live copy. Timing decides the results: a
 * visit takes its steps inside plus its steps outside, at 0.02 s each, and is weighed against the
 * destroy time.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class InstanceTriggerTests : EngineTest
{
    private readonly SceneObject _template;

    public InstanceTriggerTests() => _template = Template.Create("spark");

    private Behaviour_InstanceTrigger Trigger(bool single, float destroyTime = 1f, string tag = "")
        => BlocksScene.TriggerBox<Behaviour_InstanceTrigger>(t =>
        {
            t.instanceOrigin = _template;
            t.singleInstance = single;
            t.destroyTime = destroyTime;
            t._tag = tag;
        }, new Vector3(0f, 2f, 0f));

    /// <summary>
    /// Copies keep the template's name. The template itself is not counted, or the tests expecting
    /// zero would fail.
    /// </summary>
    private static int Copies() => SceneObject.FindAll<Transform>().Count(t => t.Name == "spark");

    [Fact]
    public void Entering_CopiesTheTemplateAtTheTrigger_WithNoRotation_AndDestroysItLater()
    {
        var trigger = Trigger(single: false, destroyTime: 0.5f);
        // Trigger and template are both turned, so an identity rotation on the copy shows that it
        // takes neither.
        trigger.Transform.Rotation = Angles.FromEuler(0f, 45f, 0f);
        _template.Transform.Rotation = Angles.FromEuler(30f, 0f, 0f);
        BlocksScene.Visit(BlocksScene.Ball(), new Vector3(0f, 2f, 0f));
        var copy = trigger.instance;
        Assert.True(copy.IsAlive());
        Assert.False(copy.IsTemplate);
        Assert.Equal(new Vector3(0f, 2f, 0f), copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        // 40 frames last about 0.67 s, past the 0.5 s lifetime.
        Tick(40);
        Assert.False(copy.IsAlive());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void TwoEntriesWithinTheDestroyTime_MakeOneCopyOnlyWhenSingle(bool single, int copies)
    {
        // Two visits take 12 steps, or 0.24 s, so with 5 s to live the first copy is still there
        // at the second entry.
        Trigger(single, destroyTime: 5f);
        var ball = BlocksScene.Ball();
        BlocksScene.Visit(ball, new Vector3(0f, 2f, 0f));
        BlocksScene.Visit(ball, new Vector3(0f, 2f, 0f));
        Assert.Equal(copies, Copies());
    }

    [Fact]
    public void ASingleInstanceTrigger_MakesANewCopyOnceTheLastIsGone()
    {
        Trigger(single: true, destroyTime: 0.1f);
        var ball = BlocksScene.Ball();
        // 13 steps last 0.26 s, well past the 0.1 s lifetime.
        BlocksScene.Visit(ball, new Vector3(0f, 2f, 0f), stepsOutside: 10);
        Assert.Equal(0, Copies());
        // Only one step outside: 4 steps last 0.08 s, so the new copy is still alive when counted.
        // The default of 3 would make 0.12 s and lose it.
        BlocksScene.Visit(ball, new Vector3(0f, 2f, 0f), stepsOutside: 1);
        Assert.Equal(1, Copies());
    }

    [Fact]
    public void AnObjectWithoutTheTag_MakesNothing()
    {
        Trigger(single: false, tag: "Player");
        BlocksScene.Visit(BlocksScene.Ball("Enemy"), new Vector3(0f, 2f, 0f));
        Assert.Equal(0, Copies());
    }
}
