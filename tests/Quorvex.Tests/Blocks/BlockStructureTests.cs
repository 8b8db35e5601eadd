/*
 * Tests a structure that shows as many of its children as it has blocks and writes the count and
 * the maximum to two texts. Structure builds the root, its children and the readouts, and one tick
 * lets the component start before a test adds or removes blocks. Shown reads the children's active
 * flags in order, so a test compares the whole pattern at once.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class BlockStructureTests : Blocks2Test
{
    private static Behaviour_BlockStructure Structure(int children, out Text count, out Text max, int blocks = 0)
    {
        var root = new SceneObject("Tower");
        for (int i = 0; i < children; i++)
            _ = new SceneObject("Block " + i, root.Transform);
        count = new SceneObject("Count").AddComponent<Text>();
        max = new SceneObject("Max").AddComponent<Text>();
        var pop = new AnimationClip("pop").SetCurve("", TransformProperty.LocalScale, new AnimationKey(0f, Vector3.One), new AnimationKey(0.2f, Vector3.One * 1.2f));
        // Automatic play is off, so a running pop means that the structure started it.
        count.SceneObject.AddComponent<LegacyAnimation>(a => { a.Clip = pop; a.PlayAutomatically = false; });
        // A lambda cannot capture out parameters, so both texts are copied to locals first.
        var (c, m) = (count, max);
        return root.AddComponent<Behaviour_BlockStructure>(s => { s.blocks = blocks; s.myBlocksText = c; s.maxBlocksText = m; });
    }

    private static bool[] Shown(Behaviour_BlockStructure s) => [.. s.Transform.Children.Select(c => c.SceneObject.ActiveSelf)];

    [Fact]
    public void AtCreation_CountsChildren_WritesTheReadout_AndShowsOnlyTheBlocksItHas()
    {
        var s = Structure(5, out var count, out var max, blocks: 2);
        Tick();
        Assert.Equal(5, s.MaxBlocks);
        Assert.Equal("2", count.Value);
        Assert.Equal("/5", max.Value);
        Assert.Equal([true, true, false, false, false], Shown(s));
    }

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true })]
    [InlineData(4, new[] { true, true, true })]
    public void EachBlock_ShowsOneChild_InOrder(int blocks, bool[] shown)
    {
        var s = Structure(3, out var count, out _);
        Tick();
        // The last row goes past the end: 4 blocks on 3 children show all three, and the readout
        // still says 4, not the maximum.
        s.AddBlocks(blocks);
        Assert.Equal(shown, Shown(s));
        Assert.Equal(blocks.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Value);
    }

    [Fact]
    public void TheCountTurnsGreen_OnceTheStructureIsComplete_AndPops()
    {
        var s = Structure(5, out var count, out _);
        Tick();
        var before = count.Color;
        // Four of five is one short of complete, so the colour must not change yet.
        s.AddBlocks(4);
        Assert.Equal(before, count.Color);
        s.AddBlocks(1);
        Assert.All(Shown(s), Assert.True);
        Assert.Equal("5", count.Value);
        Assert.Equal(Color.Green, count.Color);
        Assert.True(count.GetComponent<LegacyAnimation>()!.IsPlaying());
    }

    [Fact]
    public void AddBlocks_GivesAMediumHaptic_OrThePlainVibration_RemoveBlocksGivesNone()
    {
        var s = Structure(3, out _, out _);
        Tick();
        s.AddBlocks(1);
        Assert.Equal([HapticType.MediumImpact], Haptics.Played);
        // With haptics unsupported the next block falls back to the device's plain vibration, and
        // the haptic record stays at one entry.
        PlatformSettings.Current.HapticsSupported = false;
        s.AddBlocks(1);
        Assert.Equal(1, Device.VibrationCount);
        s.RemoveBlocks(2);
        Assert.Equal(1, Device.VibrationCount);
        Assert.Single(Haptics.Played);
        // Two blocks were added and two removed, so none is left to show.
        Assert.Equal([false, false, false], Shown(s));
    }
}
