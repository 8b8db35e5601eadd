/*
 * Instantiates one template twice in the frame that created it and checks, after a tick, that each
 * copy is found in the world at its own place and that the collider ids differ.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class CopiedColliderTests : EngineTest
{
    [Fact]
    public void ACopyOfAFreshTemplate_JoinsTheWorld_WithItsOwnIdentity()
    {
        // copied in the same frame the template was made, before the world ever looked at the original
        var template = Template.Create("balloon");
        template.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = true; });
        template.AddComponent<RigidBody>(r => r.IsKinematic = true);
        var first = SceneObject.Instantiate(template, new Vector3(0f, 0f, 0f), Quaternion.Identity);
        var second = SceneObject.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Tick();

        // The colliders are triggers, so the query asks for them explicitly. Assert.Single also
        // fails if anything besides the first copy, such as the template, overlaps the origin.
        var found = Quorvex.Engine.Physics.OverlapSphere(Vector3.Zero, 0.1f, Quorvex.Engine.Physics.AllLayers, QueryTriggers.Collide);
        Assert.Same(first.GetComponent<SphereCollider>(), Assert.Single(found));
        Assert.Single(Quorvex.Engine.Physics.OverlapSphere(new Vector3(5f, 0f, 0f), 0.1f, Quorvex.Engine.Physics.AllLayers, QueryTriggers.Collide));
        Assert.NotEqual(first.GetComponent<SphereCollider>()!.Id, second.GetComponent<SphereCollider>()!.Id);
        Assert.NotEqual(template.GetComponent<SphereCollider>()!.Id, first.GetComponent<SphereCollider>()!.Id);
    }
}
