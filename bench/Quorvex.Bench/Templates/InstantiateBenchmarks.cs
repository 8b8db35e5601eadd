/*
 * Times two ways of getting the same 50-object tree: building it through Fill, and copying a
 * template that SetUp filled through that same method, so shape and components match. SetUp starts
 * one bench scene for the run, and TearDown stops it with the string Start returned. Each
 * benchmark destroys its tree and steps the engine before returning, and both of those costs are
 * part of its time.
 */
using BenchmarkDotNet.Attributes;

namespace Quorvex.Bench.Templates;

/// <summary>Copying a 50-object template against building the same tree by hand, in the same run.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class InstantiateBenchmarks
{
    private const int Groups = 7, Leaves = 6; // 1 + 7 + 42 = 50 objects

    private string _data = "";
    private SceneObject _template = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _data = BenchScene.Start();
        _template = Template.Create("template");
        Fill(_template, static (name, parent) => new SceneObject(name, parent));
    }

    [GlobalCleanup]
    public void TearDown() => BenchScene.Stop(_data);

    [Benchmark(Baseline = true)]
    public int BuildByHand()
    {
        var root = new SceneObject("template");
        var count = Fill(root, static (name, parent) => new SceneObject(name, parent));
        SceneObject.DestroyImmediate(root);
        // an empty frame clears the start queue, as the game's next frame would
        EngineHost.Current.Step();
        return count;
    }

    [Benchmark]
    public int Instantiate()
    {
        var root = SceneObject.Instantiate(_template);
        // Counts direct children, so 7 for the groups where BuildByHand returns 50; it is read
        // while the root still exists.
        var count = root.Transform.ChildCount;
        SceneObject.DestroyImmediate(root);
        // an empty frame clears the start queue, as the game's next frame would
        EngineHost.Current.Step();
        return count;
    }

    private static int Fill(SceneObject root, Func<string, Transform, SceneObject> child)
    {
        // Next links run backwards through creation order: the root's is null, the first group's
        // is the root, and the second group's is the first group's sixth leaf.
        var previous = Decorate(root, null, root);
        int count = 1;
        for (int g = 0; g < Groups; g++)
        {
            var group = child("group", root.Transform);
            previous = Decorate(group, previous, root);
            count++;
            for (int l = 0; l < Leaves; l++)
            {
                var leaf = child("leaf", group.Transform);
                previous = Decorate(leaf, previous, group);
                count++;
            }
        }
        return count;
    }

    private static BenchPart Decorate(SceneObject o, BenchPart? previous, SceneObject anchor)
    {
        var part = o.AddComponent<BenchPart>();
        part.Next = previous;
        part.Anchor = anchor.Transform;
        var link = o.AddComponent<BenchLink>();
        link.Target = anchor;
        link.Neighbours.Add(anchor.Transform);
        link.Weight = 0.5f;
        return part;
    }
}
