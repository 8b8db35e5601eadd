namespace Quorvex.Engine.Tests;

/// <summary>
/// Every test class on the shared engine must run in the engine collection, or xunit runs it beside the others
/// and two tests step one engine. The attribute is not inherited, so each class carries it; this check, compiled
/// into every test project, finds the ones that forgot.
/// </summary>
public sealed class EngineCollectionCheck
{
    [Fact]
    public void EveryEngineTestClass_IsInTheEngineCollection()
    {
        var missing = typeof(EngineCollectionCheck).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(EngineTest).IsAssignableFrom(t))
            .Where(t => !t.GetCustomAttributesData().Any(a => a.AttributeType == typeof(CollectionAttribute)
                && a.ConstructorArguments is [{ Value: EngineCollection.Name }, ..]))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(missing.Count == 0, $"add [Collection(EngineCollection.Name)] to {string.Join(", ", missing)}");
    }
}
