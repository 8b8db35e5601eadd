/*
 * Checks that SceneObject.Instantiate makes an independent copy of an object tree: references
 * inside the tree point into the copy, while outside objects and assets stay shared. Links, Node
 * and the StandIn types hold the kinds of field a copy must handle, from lists and loops to caches
 * and delegates. Probe writes its callbacks into the static Journal, which shows that a copy wakes
 * only when it is complete and that templates do not run. The constructor clears the journal for
 * each test.
 */
namespace Quorvex.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class InstantiateTests : EngineTest
{
    private static readonly List<string> Journal = [];

    private sealed class Mesh : Asset;

    /// <summary>
    /// A plain class, not a component, so the copier has to walk into it by its fields. Back allows
    /// a loop and Ref leads from plain data back into the object tree.
    /// </summary>
    private sealed class Node
    {
        public SceneObject? Ref;
        public Node? Back;
        public int Depth;
    }

    private sealed class Links : Behaviour
    {
        public SceneObject? Self;
        public Transform? ChildTransform;
        public Links? Sibling;
        public SceneObject? External;
        public Mesh? Mesh;
        public List<Component> List = [];
        public SceneObject?[] Array = [];
        public int[] Numbers = [];
        public readonly List<string> Notes = [];
        public Node? Nested;
        public string Label = "";
        public Vector3 Offset;
        /// <summary>
        /// Left out of the copy, which therefore shows the initial -1 and not the value of its
        /// source.
        /// </summary>
        [NonSerialized] public int Cache = -1;
        public Action? Callback;

        /// <summary>
        /// Being private, it has to be reached by reflection. The initial value of Cache in a copy
        /// shows that it runs for copies too.
        /// </summary>
        private Links() { }
    }

    private sealed class Probe : Behaviour
    {
        public int Value;
        public Probe? Other;

        /// <summary>
        /// Prints the value on both sides of the reference, so an Awake that ran before the fields
        /// were filled would show 0 or a blank. A null Other prints as nothing after "other=".
        /// </summary>
        protected internal override void Awake() => Journal.Add($"{Name}.Awake({Value}, other={Other?.Value})");
        protected internal override void Start() => Journal.Add($"{Name}.Start");
        protected internal override void Update() => Journal.Add($"{Name}.Update");
    }

    // the same shape as an authored event: calls with object targets, caches that each copy rebuilds
    private sealed class StandInCall
    {
        public object? Target;
        public string Method = "";
    }

    private sealed class StandInEvent
    {
        public List<StandInCall> Calls = [];
        /// <summary>
        /// Each new instance starts with the single key "fresh", so any other key in a copy must
        /// have come from its source.
        /// </summary>
        [NonSerialized] public Dictionary<string, int> Cache = new() { ["fresh"] = 0 };
    }

    private sealed class Button : Behaviour
    {
        public StandInEvent Clicked = new();
    }

    public InstantiateTests() => Journal.Clear();

    [Fact]
    public void Copy_RemapsReferencesInsideTheTree_AndKeepsExternalOnesAndAssets()
    {
        var external = new SceneObject("external");
        var mesh = new Mesh { Name = "cube" };
        var root = Template.Create("root");
        var child = new SceneObject("child", root.Transform);
        var a = (Links)root.AddComponent(typeof(Links));
        var b = (Links)child.AddComponent(typeof(Links));
        var loop = new Node { Depth = 1 };
        // A node that points to itself would send a copier that does not remember visited objects
        // round without end.
        loop.Back = loop;
        loop.Ref = child;
        (a.Self, a.ChildTransform, a.Sibling, a.External, a.Mesh) = (root, child.Transform, b, external, mesh);
        // Mixes two components inside the tree with one outside it, so every element has to be
        // judged by itself.
        a.List = [b, child.Transform, external.Transform];
        a.Array = [child, null, external];
        a.Numbers = [1, 2, 3];
        a.Notes.Add("note");
        a.Nested = loop;
        (a.Label, a.Offset, a.Cache, a.Callback) = ("hello", new Vector3(1, 2, 3), 42, () => { });
        // Closes a cycle between root and child. The reference from a to b leads to a component on
        // a later object of the tree, so it cannot be settled while only the root has been copied.
        b.Sibling = a;

        // Given a component, Instantiate copies its whole object with the children and returns the
        // matching component on the copy.
        var copy = SceneObject.Instantiate(a);
        var copyRoot = copy.SceneObject;
        var copyChild = copyRoot.Transform.GetChild(0).SceneObject;
        var copyB = copyChild.GetComponent<Links>();

        Assert.Same(copyRoot, copy.Self);
        Assert.Same(copyChild.Transform, copy.ChildTransform);
        Assert.Same(copyB, copy.Sibling);
        Assert.Same(copy, copyB!.Sibling);
        Assert.Same(external, copy.External);
        Assert.Same(mesh, copy.Mesh);
        Assert.Equal<object>([copyB, copyChild.Transform, external.Transform], copy.List);
        // Equal contents are not enough: with a shared list, a change to the copy would also
        // change the template.
        Assert.NotSame(a.List, copy.List);
        Assert.Equal([copyChild, null, external], copy.Array);
        Assert.Equal([1, 2, 3], copy.Numbers);
        Assert.NotSame(a.Numbers, copy.Numbers);
        Assert.Equal(["note"], copy.Notes);
        Assert.NotSame(a.Notes, copy.Notes);
        Assert.NotSame(loop, copy.Nested);
        // The loop must close on the new node, not lead back to the old one.
        Assert.Same(copy.Nested, copy.Nested!.Back);
        Assert.Same(copyChild, copy.Nested.Ref);
        Assert.Equal(1, copy.Nested.Depth);
        Assert.Equal(("hello", new Vector3(1, 2, 3)), (copy.Label, copy.Offset));
        Assert.Equal(-1, copy.Cache);
        // Delegates are not carried over, since a copied callback would still act on the objects
        // of the original.
        Assert.Null(copy.Callback);
        // The source must come through unchanged, with its references still pointing into its own
        // tree.
        Assert.Same(root, a.Self);
    }

    [Fact]
    public void Copy_RemapsAuthoredCallTargets_AndRebuildsCaches()
    {
        var root = Template.Create("button");
        var target = new SceneObject("label", root.Transform).AddComponent<Probe>();
        var outside = new SceneObject("outside").AddComponent<Probe>();
        var button = root.AddComponent<Button>();
        // Target is declared as object, so remapping has to go by what it holds and not by the
        // field type. This one lies inside the tree and the next one outside.
        button.Clicked.Calls.Add(new StandInCall { Target = target, Method = "Show" });
        button.Clicked.Calls.Add(new StandInCall { Target = outside, Method = "Count" });
        button.Clicked.Cache["stale"] = 1;

        var copy = SceneObject.Instantiate(button);

        var calls = copy.Clicked.Calls;
        Assert.NotSame(button.Clicked, copy.Clicked);
        Assert.Same(copy.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Probe>(), calls[0].Target);
        Assert.Same(outside, calls[1].Target);
        Assert.Equal(["Show", "Count"], calls.Select(c => c.Method));
        // The "stale" key is gone because the cache is not copied; the new event built its own
        // with only the initial key.
        Assert.Equal(["fresh"], copy.Clicked.Cache.Keys);
    }

    [Fact]
    public void Copy_KeepsNamesTagLayerFlagsAndLocalPoses()
    {
        // Probe is switched off in the setup callback, so the copy must carry a value that differs
        // from the state of a newly added behaviour.
        var root = Template.Create<Probe>("enemy", p => p.Enabled = false);
        root.Tag = "Enemy";
        root.Layer = 5;
        var arm = new SceneObject("arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        arm.Transform.LocalScale = new Vector3(2, 2, 2);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        var copy = SceneObject.Instantiate(root);

        Assert.Equal(("enemy", "Enemy", 5), (copy.Name, copy.Tag, copy.Layer));
        Assert.False(copy.GetComponent<Probe>()!.Enabled);
        var armCopy = copy.Transform.Find("arm")!;
        Assert.Equal(arm.Transform.LocalPosition, armCopy.LocalPosition);
        Assert.Equal(arm.Transform.LocalRotation, armCopy.LocalRotation);
        Assert.Equal(arm.Transform.LocalScale, armCopy.LocalScale);
        // The template belongs to no scene, so the copy cannot inherit one and joins the active
        // scene, children included.
        Assert.Same(SceneLoader.ActiveScene, copy.Scene);
        Assert.Same(SceneLoader.ActiveScene, armCopy.SceneObject.Scene);
    }

    public static TheoryData<string> Placements => ["none", "pose", "parent", "pose+parent"];

    [Theory]
    [MemberData(nameof(Placements))]
    public void Instantiate_PlacesTheCopy_ByPoseAndParent(string placement)
    {
        var template = Template.Create("crate");
        template.Transform.LocalPosition = new Vector3(0, 1, 0);
        var probe = template.AddComponent<Probe>();
        var parent = new SceneObject("shelf");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var position = new Vector3(3, 4, 5);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        // The first two cases pass the object and the last two pass its component, so both kinds
        // of overload are covered.
        var copy = placement switch
        {
            "none" => SceneObject.Instantiate(template),
            "pose" => SceneObject.Instantiate(template, position, rotation),
            "parent" => SceneObject.Instantiate(probe, parent.Transform).SceneObject,
            _ => SceneObject.Instantiate(probe, position, rotation, parent.Transform).SceneObject,
        };

        var hasParent = placement.Contains("parent", StringComparison.Ordinal);
        var hasPose = placement.Contains("pose", StringComparison.Ordinal);
        Assert.Same(hasParent ? parent.Transform : null, copy.Transform.Parent);
        // A pose is taken in world space, so (3, 4, 5) holds even under a parent. Without one, the
        // template's local (0, 1, 0) is kept: alone it is also the world position, and under the
        // shelf at (10, 0, 0) it becomes (10, 1, 0).
        var expected = hasPose ? position : hasParent ? new Vector3(10, 1, 0) : new Vector3(0, 1, 0);
        AssertNear(expected, copy.Transform.Position);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored and only a magnitude near 1 is required.
        if (hasPose)
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, copy.Transform.Rotation)) > 0.9999f);
        Assert.Equal(hasParent ? 1 : 0, parent.Transform.ChildCount);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Awake_RunsAfterTheWholeCopyIsComplete_InCreationOrder()
    {
        var root = Template.Create("root");
        var child = new SceneObject("child", root.Transform);
        var first = root.AddComponent<Probe>();
        var second = child.AddComponent<Probe>();
        (first.Value, first.Other) = (1, second);
        (second.Value, second.Other) = (2, first);
        // Adding behaviours to a template must not wake them, so the entries that follow can only
        // come from the copy.
        Assert.Empty(Journal);

        SceneObject.Instantiate(root);
        // The root wakes first yet already sees the child's value of 2, so all fields were filled
        // before the first Awake.
        Assert.Equal(["root.Awake(1, other=2)", "child.Awake(2, other=1)"], Journal);
        Tick();
        // Skips the two Awake entries. Every Start of the copy comes before its first Update, in
        // the same creation order.
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update"], Journal.Skip(2));
    }

    [Fact]
    public void CopiesOfInactiveChildren_StayInactive_AndWakeWhenActivated()
    {
        var root = Template.Create("root");
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.AddComponent<Probe>().Value = 9;
        hidden.SetActive(false);

        var copy = SceneObject.Instantiate(root);
        Tick();
        var hiddenCopy = copy.Transform.Find("hidden")!.SceneObject;
        Assert.False(hiddenCopy.ActiveSelf);
        Assert.False(hiddenCopy.ActiveInHierarchy);
        // Neither the copying nor a full frame may wake a behaviour whose object is inactive.
        Assert.Empty(Journal);

        hiddenCopy.SetActive(true);
        // No tick lies between, so Awake runs inside SetActive, and the copied value 9 has
        // survived the wait.
        Assert.Equal(["hidden.Awake(9, other=)"], Journal);
    }

    [Fact]
    public void Templates_NeverRun_AndTheirPartsStayOutsideEveryScene()
    {
        var root = Template.Create("root");
        var child = new SceneObject("child", root.Transform);
        child.AddComponent<Probe>();
        root.AddComponent<Probe>();
        var live = new SceneObject("live");
        // Moving a live object under a template takes it out of its scene, as the checks below on
        // its Scene and the root list show.
        live.Transform.SetParent(root.Transform);
        Tick(3);

        Assert.Empty(Journal);
        Assert.Null(child.Scene);
        Assert.Null(live.Scene);
        Assert.DoesNotContain(live, SceneLoader.ActiveScene.Roots);
        Assert.Null(SceneObject.Find("child"));
        // A part that loses its parent remains a template, so detaching it does not slip it into
        // the active scene as a new root.
        child.Transform.SetParent(null);
        Assert.True(child.IsTemplate);
        Assert.DoesNotContain(child, SceneLoader.ActiveScene.Roots);
        // The parent decides here: a copy placed under a template becomes a template itself, so
        // its probes must stay silent in the tick below.
        var nested = SceneObject.Instantiate(root, Template.Create("holder").Transform);
        Assert.True(nested.IsTemplate);
        Assert.True(nested.GetComponentsInChildren<Probe>(includeInactive: true).Length > 0);
        Tick();
        Assert.Empty(Journal);
    }

    [Fact]
    public void Copy_OfALiveObject_StartsOnItsOwn_AndLeavesTheOriginalAlone()
    {
        var original = new SceneObject("live").AddComponent<Probe>();
        original.Value = 4;
        Tick();
        // The original has already woken and started, so from here on an Awake or Start can only
        // belong to the copy.
        Journal.Clear();

        var copy = SceneObject.Instantiate(original);
        copy.Value = 5;
        Tick();

        // Awake runs inside Instantiate, before Value is set to 5, so it still prints 4. Both
        // objects are named "live": the single Start is the copy's and the two Updates are one
        // from each.
        Assert.Equal(["live.Awake(4, other=)", "live.Start", "live.Update", "live.Update"], Journal);
        Assert.Equal(4, original.Value);
        Assert.Equal(2, SceneObject.FindAll<Probe>().Length);
    }

    /// <summary>
    /// Allows a small distance because a world position under a parent is worked out in float
    /// arithmetic and need not match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
