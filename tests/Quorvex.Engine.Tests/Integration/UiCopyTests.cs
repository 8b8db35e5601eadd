/*
 * Checks that a copied UI tree keeps its layout, points its references at its own elements and
 * takes input by itself. Menu builds the canvas for the layout and click tests, with two links
 * inside the tree: a button call aimed at the panel and a slider's fill. Canvases register with
 * the shared UiSystem.Current, so its list shows which are live. Clicks are made at fixed points,
 * where original and copy overlap and the sort order decides who gets them.
 */
using Quorvex.Engine.Tests.UI;

namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class UiCopyTests : EngineTest
{
    private static readonly Vector2 Size = new(100f, 100f);

    /// <summary>A canvas with a button that hides a panel of the same tree, and a slider over a fill.</summary>
    private static Canvas Menu()
    {
        var canvas = UiBuilder.Canvas("menu");
        var panel = UiBuilder.Element(canvas, "panel", new Vector2(300f, 300f), Size);
        panel.SceneObject.AddComponent<Image>();
        var button = UiBuilder.Button(canvas, "close", new Vector2(50f, 50f), Size);
        // The target is an object elsewhere in the same tree; in a copy it must become the copy's
        // panel, or a click there would hide the original's.
        button.OnClick.AddCall(panel.SceneObject, nameof(SceneObject.SetActive), false);
        var bar = UiBuilder.Element(canvas, "bar", new Vector2(50f, 400f), new Vector2(200f, 20f));
        var fill = UiBuilder.Element(bar, "fill", Vector2.Zero, Vector2.Zero);
        fill.SceneObject.AddComponent<Image>();
        bar.SceneObject.AddComponent<Slider>(s => s.FillRect = fill);
        return canvas;
    }

    [Fact]
    public void CopyOfACanvas_KeepsItsLayout_WithOneRectTransformPerElement()
    {
        var original = Menu();
        var copy = SceneObject.Instantiate(original);
        Tick();

        // The empty name stands for the canvas root, and the slash reaches the fill nested in the
        // bar.
        foreach (var name in new[] { "", "panel", "close", "bar", "bar/fill" })
        {
            var from = name == "" ? original.Transform : original.Transform.Find(name)!;
            var to = name == "" ? copy.Transform : copy.Transform.Find(name)!;
            // Canvas brings a RectTransform with it, so copying must not end up with both that one
            // and the copied one.
            Assert.Single(to.SceneObject.GetComponents<RectTransform>());
            Assert.Equal(from.SceneObject.GetComponent<RectTransform>()!.Rect, to.SceneObject.GetComponent<RectTransform>()!.Rect);
        }
        // The slider's reference has to lead to the fill in the copied tree and not to the
        // original's.
        Assert.Same(copy.Transform.Find("bar/fill")!.SceneObject.GetComponent<RectTransform>(), copy.Transform.Find("bar")!.SceneObject.GetComponent<Slider>()!.FillRect);
    }

    [Fact]
    public void CopyOfACanvas_IsHitOnItsOwn_AndItsButtonActsInsideTheCopy()
    {
        var original = Menu();
        original.SortOrder = 0;
        var copy = SceneObject.Instantiate(original);
        // Set above the original's 0 so that the copy lies on top and receives the click.
        copy.SortOrder = 5;
        Tick();
        Assert.Equal(2, UiSystem.Current.Canvases.Count);

        // The point lies inside both close buttons, which start at (50, 50) and are 100 wide and
        // high.
        UiBuilder.Click(new Vector2(60f, 60f));
        Assert.False(copy.Transform.Find("panel")!.SceneObject.ActiveSelf);
        Assert.True(original.Transform.Find("panel")!.SceneObject.ActiveSelf);

        SceneObject.Destroy(copy.SceneObject);
        Tick();
        Assert.Single(UiSystem.Current.Canvases);
        // The same click now reaches the original, so the destroyed copy must no longer catch
        // input.
        UiBuilder.Click(new Vector2(60f, 60f));
        Assert.False(original.Transform.Find("panel")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CopyOfAPressedButton_StartsUnpressed()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", new Vector2(50f, 50f), Size);
        // Pressed and held with no release, which leaves the button in its Pressed state while it
        // is copied.
        UiSystem.Current.ProcessPointer(new Vector2(60f, 60f), down: true, held: true, up: false);
        Assert.Equal(SelectionState.Pressed, button.State);

        var copy = SceneObject.Instantiate(button, canvas.Transform);
        // The pointer went down on the original, so the copy must not take over that interaction.
        Assert.Equal(SelectionState.Normal, copy.State);
    }

    [Fact]
    public void ATemplateWithACanvasAndASound_RegistersNothing_UntilCopied()
    {
        var template = Template.Create("popup");
        template.AddComponent<Canvas>();
        template.AddComponent<AudioSource>(s => s.Clip = ClipSynth.Tone(440f, 1f));
        var backend = (SilentAudioBackend)AudioListener.Backend;
        Tick();
        // A frame has passed, yet neither the canvas nor the sound of the template has registered.
        Assert.Empty(UiSystem.Current.Canvases);
        Assert.Empty(backend.Voices);

        var copy = SceneObject.Instantiate(template);
        Tick();
        Assert.Single(UiSystem.Current.Canvases);
        Assert.Single(backend.Voices);
        // No one calls Play, so the copy has to start its sound by itself on going live.
        Assert.True(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Single(copy.GetComponents<RectTransform>());
    }
}
