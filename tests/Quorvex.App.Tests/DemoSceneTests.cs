/*
 * Starts the demo scene for each test, advances it with the frame and click helpers inherited from
 * AppTest, and inspects the live objects and the engine's rendering lists. Objects are found by
 * name or type, so renaming "Orb", "Walker" or "LeftLeg" in the scene breaks the lookups here.
 */
using Quorvex.App;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class DemoSceneTests : AppTest
{
    public DemoSceneTests() => GameSwitcher.TryStartAppScene(DemoScene.Name);

    [Fact]
    public void Demo_HoldsEveryKindOfDrawnThing()
    {
        // Trails and particles build up over time, so thirty frames pass before they are counted.
        Frames(30);
        var rendering = Engine.Rendering;
        Assert.NotNull(Camera.Main);
        Assert.Contains(rendering.Lights.AsSpan().ToArray(), l => l.Type == LightType.Directional);
        Assert.True(rendering.MeshRenderers.Count >= 8);
        Assert.Equal(1, rendering.Lines.Count);
        Assert.Equal(1, rendering.Outlines.Count);
        Assert.True(rendering.Trails[0].PositionCount > 2);
        Assert.True(rendering.ParticleSystems[0].ParticleCount > 0);
        Assert.Contains(SceneObject.FindAll<Text>(), t => t.Value == "QUORVEX DEMO");
    }

    [Fact]
    public void Demo_MovesTheOrbAndWalksTheFigure()
    {
        // The starting values are read after a first Frames call, so the comparison covers just
        // the forty frames below.
        Frames();
        var orb = SceneObject.Find("Orb")!.Transform.Position;
        var walker = SceneObject.Find("Walker")!;
        var start = walker.Transform.Position;
        var leg = SceneObject.Find("LeftLeg")!.Transform.LocalRotation;

        Frames(40);

        Assert.NotEqual(orb, SceneObject.Find("Orb")!.Transform.Position);
        Assert.True(Vector3.Distance(start, walker.Transform.Position) > 0.5f);
        Assert.True(walker.GetComponent<Animator>()!.GetFloat("walkSpeed") > 0f);
        Assert.NotEqual(leg, SceneObject.Find("LeftLeg")!.Transform.LocalRotation);
    }

    [Fact]
    public void ClickingTheButton_ChangesTheText()
    {
        Frames();
        var director = SceneObject.FindFirst<DemoDirector>()!;
        Click(director.Button!);
        // One press reads "time" and two read "times", so both forms of the caption are covered.
        Assert.Equal("Pressed 1 time", director.Label!.Value);
        Click(director.Button!);
        Assert.Equal("Pressed 2 times", director.Label.Value);
    }
}
