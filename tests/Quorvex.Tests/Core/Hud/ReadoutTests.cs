/*
 * Checks the small readouts of the interface: the loading text, the gem balance and the fillable
 * slider. WithText puts a text view on an object that already has a Text, and the tests then run
 * timed frames and read that Text back. The slider needs no frames, since UpdateFill writes the
 * fill amount directly.
 */
namespace Quorvex.Tests.Core.Hud;

[Collection(EngineCollection.Name)]
public sealed class ReadoutTests : FrameworkTest
{
    /// <summary>
    /// Text is added before T, so the view can find it from the moment it is created.
    /// </summary>
    private static T WithText<T>(Action<T>? setUp = null) where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.AddComponent<Text>();
        return setUp is null ? o.AddComponent<T>() : o.AddComponent(setUp);
    }

    [Fact]
    public void LoadingText_CyclesFromOneToFourPoints()
    {
        var view = WithText<View_LoadingText>(v => v.dotTime = 0.25f);
        var text = view.GetComponent<Text>()!;
        var seen = new List<string>();
        // Each frame lasts exactly one dotTime and so adds one point. After four points the count
        // returns to one, which leaves two after the sixth frame.
        for (int i = 0; i < 6; i++)
        {
            Tick(1, 0.25f);
            seen.Add(text.Value);
        }
        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading....", "Loading.", "Loading.."], seen);
        Assert.Equal(2, view.dotCount);
    }

    [Fact]
    public void GemText_ShowsTheBalance_OnceTheManagerIsTaken()
    {
        using var culture = new CultureScope("en-US");
        var gm = NewGameManager();
        gm.gems = 12_345f;
        var view = WithText<View_GemText>();
        var text = view.GetComponent<Text>()!;
        text.Value = "gems";

        // After 0.05 + 0.12 = 0.17 s the view holds the manager but has not written yet. The next
        // 0.1 s frame writes the balance.
        Tick(1, 0.05f);
        Tick(1, 0.12f);
        Assert.Same(gm, view.gm);
        Assert.Equal("gems", text.Value);
        Tick(1, 0.1f);
        Assert.Equal("12 345", text.Value);

        // The fraction is rounded away and the thousands group is still written when it is zero,
        // so 999.4 reads "0 999".
        gm.gems = 999.4f;
        Tick(1, 0.1f);
        Assert.Equal("0 999", text.Value);
    }

    [Fact]
    public void GemText_WithoutGameManager_KeepsItsText_Quietly()
    {
        using var log = Log.Capture();
        var view = WithText<View_GemText>();
        view.GetComponent<Text>()!.Value = "gems";
        Tick(10, 0.1f);
        Assert.Equal("gems", view.GetComponent<Text>()!.Value);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Fill is (current - min) / (max - min), held to at most 1: 2 in the range 1 to 3 gives 0.5,
    /// and 3 in 0 to 2 gives 1. The last two rows have an empty range, where the fill is 1 at the
    /// limit and 0 below it.
    /// </summary>
    public static TheoryData<float, float, float, float> Fills => new()
    {
        // current, min, max, fill
        { 0.5f, 0f, 1f, 0.5f },
        { 0.5f, 0f, 2f, 0.25f },
        { 3f, 0f, 2f, 1f },
        { 2f, 1f, 3f, 0.5f },
        { 1f, 1f, 1f, 1f },
        { 0f, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FillableSlider_FillsTheFractionOfItsRange(float current, float min, float max, float fill)
    {
        var o = new SceneObject("slider");
        var image = o.AddComponent<Image>(i => i.Type = ImageType.Filled);
        var slider = o.AddComponent<Behaviour_FillableImageSlider>(s =>
        {
            s._fillableImage = image;
            s.minValue = min;
            s.maxValue = max;
        });
        slider.currentValue = current;
        slider.UpdateFill();
        Assert.Equal(fill, image.FillAmount, 5);
    }

    [Fact]
    public void FillableSlider_WithoutImage_DoesNothing()
    {
        var slider = new SceneObject("slider").AddComponent<Behaviour_FillableImageSlider>();
        slider.UpdateFill();
        Assert.Equal(0.5f, slider.currentValue);
    }
}
