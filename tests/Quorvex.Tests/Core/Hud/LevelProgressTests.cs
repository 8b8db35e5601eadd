/*
 * Checks how a row of level icons and the bars between them reflect the current level. Strip
 * builds the row from Icon, UpdateProgress assigns a state by index, and the tests compare both
 * the stored state and the sprite on the Image. Entries below the current level become Complete
 * and later ones NotReach. The current icon becomes Going, while the bar at that index keeps
 * whatever state it had.
 */
using State = Behaviour_LevelProgressImage.ProgressState;

namespace Quorvex.Tests.Core.Hud;

[Collection(EngineCollection.Name)]
public sealed class LevelProgressTests : FrameworkTest
{
    private static readonly Sprite NotReach = Sprite.FromShape(SpriteShape.Circle, Color.Gray, name: "not reach");
    private static readonly Sprite Going = Sprite.FromShape(SpriteShape.Circle, Color.Yellow, name: "going");
    private static readonly Sprite Complete = Sprite.FromShape(SpriteShape.Circle, Color.Green, name: "complete");

    /// <summary>
    /// The sprites are assigned during setup because ChangeProgress then picks one of them for the
    /// Image. The Image is added first, so it is already on the object by then.
    /// </summary>
    private static Behaviour_LevelProgressImage Icon(string name, State state = State.NotReach)
    {
        var o = new SceneObject(name);
        o.AddComponent<Image>();
        var icon = o.AddComponent<Behaviour_LevelProgressImage>(p =>
        {
            p.notReachSprite = NotReach;
            p.goingSprite = Going;
            p.completeSprite = Complete;
        });
        icon.ChangeProgress(state);
        return icon;
    }

    /// <summary>
    /// Icons start as NotReach and bars as Complete. The different start lets a test tell a bar
    /// that was left alone from one that was set to NotReach.
    /// </summary>
    private static Manager_LevelProgressionImages Strip(int icons, int bars)
    {
        var strip = new SceneObject("Progress").AddComponent<Manager_LevelProgressionImages>();
        for (int i = 0; i < icons; i++)
            strip.icons.Add(Icon($"icon {i}"));
        for (int i = 0; i < bars; i++)
            strip.bars.Add(Icon($"bar {i}", State.Complete));
        return strip;
    }

    /// <summary>
    /// Works only on lists without null entries; a null image would throw here, so the test with
    /// gaps reads its entries one at a time.
    /// </summary>
    private static State[] States(IEnumerable<Behaviour_LevelProgressImage?> images) => images.Select(i => i!.progress).ToArray();

    [Fact]
    public void UpdateProgress_MarksTheCurrentLevel_AndLeavesItsBarAlone()
    {
        var strip = Strip(3, 2);
        // Bar 0 belongs to the current level and keeps its initial Complete, while bar 1 lies
        // ahead and is reset to NotReach.
        strip.UpdateProgress(0);
        Assert.Equal([State.Going, State.NotReach, State.NotReach], States(strip.icons));
        Assert.Equal([State.Complete, State.NotReach], States(strip.bars));
        Assert.Same(Going, strip.icons[0]!.GetComponent<Image>()!.Sprite);
        Assert.Same(NotReach, strip.bars[1]!.GetComponent<Image>()!.Sprite);

        strip.UpdateProgress(1);
        Assert.Equal([State.Complete, State.Going, State.NotReach], States(strip.icons));
        Assert.Equal([State.Complete, State.NotReach], States(strip.bars));
        Assert.Same(Complete, strip.icons[0]!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void UpdateProgress_PastTheLastLevel_CompletesEverything()
    {
        var strip = Strip(3, 3);
        // Bar 2 starts as Going, so its final Complete must come from UpdateProgress. Level 3 is
        // past indexes 0 to 2, which leaves no current icon.
        strip.bars[2]!.ChangeProgress(State.Going);
        strip.UpdateProgress(3);
        Assert.Equal([State.Complete, State.Complete, State.Complete], States(strip.icons));
        Assert.Equal([State.Complete, State.Complete, State.Complete], States(strip.bars));
    }

    [Fact]
    public void UpdateProgress_SkipsMissingEntries_AndBarsBeyondTheIcons()
    {
        var strip = Strip(2, 0);
        // The icons become [icon 0, null, icon 1], three slots in all. Bar index 3 has no icon
        // slot beside it, so it must keep Going.
        strip.icons.Insert(1, null);
        strip.bars.AddRange([null, Icon("bar 1"), Icon("bar 2"), Icon("bar 3", State.Going)]);
        strip.UpdateProgress(0);
        Assert.Equal(State.Going, strip.icons[0]!.progress);
        Assert.Equal(State.NotReach, strip.icons[2]!.progress);
        Assert.Equal(State.NotReach, strip.bars[1]!.progress);
        Assert.Equal(State.Going, strip.bars[3]!.progress);
    }

    [Fact]
    public void AuthoredProgress_IsNotShown_UntilTheFirstChange()
    {
        var o = new SceneObject("icon");
        var image = o.AddComponent<Image>();
        var icon = o.AddComponent<Behaviour_LevelProgressImage>(p =>
        {
            p.progress = State.Complete;
            p.completeSprite = Complete;
        });
        // Running a frame does not push the authored state to the Image; the sprite stays null
        // until UpdateSprite is called.
        Tick();
        Assert.Null(image.Sprite);
        icon.UpdateSprite();
        Assert.Same(Complete, image.Sprite);
    }
}
