/*
 * Checks that an Instantiate that fails throws, leaves no partial copy among the scene's roots,
 * and does not stop the next copy from waking.
 */
namespace Quorvex.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class InstantiateEdgeTests : EngineTest
{
    /// <summary>Has no parameterless constructor, so it cannot be copied.</summary>
    private sealed class Uncopyable(int value) : Behaviour
    {
        public int Value { get; } = value;
    }

    [Fact]
    public void ACopyThatFails_Throws_AndLeavesNothingBehindInTheScene()
    {
        var template = Template.Create("t");
        // The behaviour that cannot be copied sits on a child, below the root, so the failure
        // strikes inside the tree and a copied root could be left behind.
        new SceneObject("child", template.Transform).AddComponent(new Uncopyable(1));
        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(template));
        Assert.Empty(Engine.Scenes.ActiveScene.Roots);

        // the held-back Awake of the next copy still runs
        var ok = SceneObject.Instantiate(Template.Create<Counter>("ok"));
        Assert.True(ok.GetComponent<Counter>()!.Woke);
    }

    private sealed class Counter : Behaviour
    {
        public bool Woke { get; private set; }

        protected internal override void Awake() => Woke = true;
    }
}
