/*
 * Drives the UI's pointer handling with hand-made samples and checks which element reacts and
 * whether the world may still use the pointer. A sample is a position with down, held and up
 * flags, passed to UiSystem.Current.ProcessPointer; UiBuilder.Click sends a press and a release.
 * Pressed and dragged state lives in the UI system between samples, so their order matters. The
 * static flags PointerConsumedThisFrame and IsPointerOverUi describe the latest sample. The last
 * test goes through Tick and a scripted input source instead, to cover the immediate-mode Gui.
 */
namespace Quorvex.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// Elements are placed by their lower left corner, so one of this size at zero covers 0 to 100
    /// on both axes. The sample points in the tests are picked against that.
    /// </summary>
    private static readonly Vector2 Size = new(100f, 100f);

    [Fact]
    public void Click_OnAButton_InvokesItsEvent_AndConsumesThePointer()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", new Vector2(50f, 50f), Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The point lies inside the button's 50 to 150 range. The press alone must already consume
        // the pointer, or the world would react to it before the release arrives.
        UiSystem.Current.ProcessPointer(new Vector2(60f, 60f), down: true, held: true, up: false);
        Assert.True(UiSystem.PointerConsumedThisFrame);
        Assert.Equal(SelectionState.Pressed, button.State);
        UiSystem.Current.ProcessPointer(new Vector2(60f, 60f), down: false, held: false, up: true);

        Assert.Equal(1, clicks);
        Assert.True(UiSystem.IsPointerOverUi);
        Assert.True(UiSystem.PointerConsumedThisFrame);
    }

    [Fact]
    public void TapWithinOneSample_IsAClick()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", Vector2.Zero, Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // A quick tap can begin and end between two samples, which leaves down and up set together
        // and held false. The press has to be handled before the release within the one call, or
        // the tap would be lost.
        UiSystem.Current.ProcessPointer(new Vector2(5f, 5f), down: true, held: false, up: true);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DisabledCanvas_IsNeitherDrawnNorHit()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", Vector2.Zero, Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Disabling the canvas component is enough: its object and the button stay active, yet the
        // button must vanish from both drawing and hit testing.
        canvas.Enabled = false;

        UiBuilder.Click(new Vector2(5f, 5f));

        Assert.Equal(0, clicks);
        Assert.False(UiSystem.PointerConsumedThisFrame);
        Assert.Empty(UiSystem.Current.BuildDrawList());
    }

    [Fact]
    public void ClickOutsideEveryElement_IsLeftToTheWorld()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", new Vector2(50f, 50f), Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UiBuilder.Click(new Vector2(300f, 300f));

        Assert.Equal(0, clicks);
        Assert.False(UiSystem.IsPointerOverUi);
        Assert.False(UiSystem.PointerConsumedThisFrame);
    }

    /// <summary>
    /// Text does not take the pointer unless RaycastTarget is set, so a caption drawn over a button
    /// does not block it. The label here is a later sibling of the button and covers it fully.
    /// </summary>
    [Fact]
    public void ALabel_LetsThePointerThrough_ToTheButtonUnderIt_OrTheWorld_UnlessAsked()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", Vector2.Zero, Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var onButton = UiBuilder.Element(canvas, "on button", Vector2.Zero, Size).SceneObject.AddComponent<Text>();
        var overWorld = UiBuilder.Element(canvas, "over world", new Vector2(200f, 200f), Size).SceneObject.AddComponent<Text>();

        UiBuilder.Click(new Vector2(50f, 50f));
        Assert.Equal(1, clicks);
        UiBuilder.Click(new Vector2(250f, 250f));
        // The click before this one was consumed by the button, so this also shows that the flag
        // is worked out anew and not left over.
        Assert.False(UiSystem.PointerConsumedThisFrame);

        onButton.RaycastTarget = overWorld.RaycastTarget = true;
        UiBuilder.Click(new Vector2(50f, 50f));
        // With RaycastTarget on, the label is the topmost hit and the button below gets nothing,
        // so the count stays at 1.
        Assert.Equal(1, clicks);
        UiBuilder.Click(new Vector2(250f, 250f));
        Assert.True(UiSystem.PointerConsumedThisFrame);
    }

    [Fact]
    public void PressOnAButton_ReleasedElsewhere_IsNoClick()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", Vector2.Zero, Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // A click needs press and release on the same button. The middle sample drags the held
        // pointer off it, so the release at (400, 400) must neither fire the event nor leave the
        // button looking pressed.
        UiSystem.Current.ProcessPointer(new Vector2(10f, 10f), down: true, held: true, up: false);
        UiSystem.Current.ProcessPointer(new Vector2(400f, 400f), down: false, held: true, up: false);
        UiSystem.Current.ProcessPointer(new Vector2(400f, 400f), down: false, held: false, up: true);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void TopCanvas_TakesTheClick_OverAnotherUnderIt()
    {
        // the order is raised after both registered, so registration order is not what decides
        var over = UiBuilder.Canvas("over");
        var under = UiBuilder.Canvas("under");
        over.SortOrder = 10;
        var top = UiBuilder.Button(over, "top", Vector2.Zero, Size);
        var bottom = UiBuilder.Button(under, "bottom", Vector2.Zero, Size);
        var hits = new List<string>();
        top.OnClick.AddListener(() => hits.Add("top"));
        bottom.OnClick.AddListener(() => hits.Add("bottom"));

        UiBuilder.Click(new Vector2(50f, 50f));

        Assert.Equal(["top"], hits);
    }

    [Fact]
    public void WithinACanvas_TheLastDrawnElement_IsOnTop()
    {
        var canvas = UiBuilder.Canvas();
        var first = UiBuilder.Button(canvas, "first", Vector2.Zero, Size);
        // The buttons overlap between x = 50 and x = 100. The click at 75 hits both and goes to
        // the later sibling; the one at 25 touches the first alone, which shows that it still
        // works where it is uncovered.
        var second = UiBuilder.Button(canvas, "second", new Vector2(50f, 0f), Size);
        var hits = new List<string>();
        first.OnClick.AddListener(() => hits.Add("first"));
        second.OnClick.AddListener(() => hits.Add("second"));

        UiBuilder.Click(new Vector2(75f, 50f));
        UiBuilder.Click(new Vector2(25f, 50f));

        Assert.Equal(["second", "first"], hits);
    }

    [Fact]
    public void NonInteractableButton_IgnoresTheClick_ButStillHidesItFromTheWorld()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", Vector2.Zero, Size);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;

        // Both ways of clicking are tried, through the pointer and by calling Click directly,
        // because each has to respect Interactable. The button remains a hit target, so the
        // pointer is still consumed.
        UiBuilder.Click(new Vector2(50f, 50f));
        button.Click();

        Assert.Equal(0, clicks);
        Assert.True(UiSystem.PointerConsumedThisFrame);
        Assert.Equal(ColorBlock.Default.Disabled, button.GetComponent<Image>()!.TintColor);
    }

    /// <summary>
    /// Separates two group settings that are easy to confuse. With Interactable off, the cover does
    /// not fire but still stops the pointer, so the first click reaches nobody. With BlocksRaycasts
    /// off, the second click passes to the button underneath. One entry in the list therefore
    /// proves both halves.
    /// </summary>
    [Fact]
    public void NonInteractableGroup_DisablesItsButtons_AndNonBlockingGroup_LetsThePointerThrough()
    {
        var under = UiBuilder.Canvas("under", 0);
        var over = UiBuilder.Canvas("over", 1);
        var covered = UiBuilder.Button(under, "covered", Vector2.Zero, Size);
        var cover = UiBuilder.Button(over, "cover", Vector2.Zero, Size);
        var hits = new List<string>();
        covered.OnClick.AddListener(() => hits.Add("covered"));
        cover.OnClick.AddListener(() => hits.Add("cover"));
        var group = over.SceneObject.AddComponent<CanvasGroup>();

        group.Interactable = false;
        UiBuilder.Click(new Vector2(50f, 50f));
        group.Interactable = true;
        group.BlocksRaycasts = false;
        UiBuilder.Click(new Vector2(50f, 50f));

        Assert.Equal(["covered"], hits);
    }

    /// <summary>
    /// The three samples are a hover, a press and a release away from the button. The tint is read
    /// straight after each call with no Tick between, so it has to change at once.
    /// </summary>
    [Fact]
    public void HoverAndPress_TintTheTargetGraphic()
    {
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "ok", Vector2.Zero, Size);
        var image = button.GetComponent<Image>()!;

        UiSystem.Current.ProcessPointer(new Vector2(50f, 50f), false, false, false);
        Assert.Equal(ColorBlock.Default.Highlighted, image.TintColor);
        UiSystem.Current.ProcessPointer(new Vector2(50f, 50f), true, true, false);
        Assert.Equal(ColorBlock.Default.Pressed, image.TintColor);
        UiSystem.Current.ProcessPointer(new Vector2(300f, 300f), false, false, true);
        Assert.Equal(ColorBlock.Default.Normal, image.TintColor);
    }

    /// <summary>
    /// The track runs from x = 100 to 300 and the range is 0 to 10, so x = 150 is a quarter, 2.5,
    /// and x = 250 gives 7.5. The later samples lie far above the track and still count, because a
    /// drag stays with the slider it began on. The release at x = 900 also sets the value, clamped
    /// to 10.
    /// </summary>
    [Fact]
    public void Slider_FollowsADrag_AndMovesItsFillAndHandle()
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "slider", new Vector2(100f, 100f), new Vector2(200f, 20f));
        rect.SceneObject.AddComponent<Image>();
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = UiBuilder.Element(rect, "fill", Vector2.Zero, Vector2.Zero);
        slider.HandleRect = UiBuilder.Element(rect, "handle", Vector2.Zero, new Vector2(10f, 0f));
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        UiSystem.Current.ProcessPointer(new Vector2(150f, 110f), true, true, false);
        UiSystem.Current.ProcessPointer(new Vector2(250f, 500f), false, true, false);
        UiSystem.Current.ProcessPointer(new Vector2(900f, 500f), false, false, true);

        Assert.Equal([2.5f, 7.5f, 10f], values);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
        Assert.Equal(1f, slider.HandleRect.AnchorMin.X);
        Assert.True(UiSystem.PointerConsumedThisFrame);
    }

    /// <summary>
    /// 2.6 rounds to 3 and 99 is cut to the maximum of 5, each with one notification. The silent
    /// setter changes the value and leaves the count at 2.
    /// </summary>
    [Fact]
    public void Slider_ClampsAndRounds_AndSetWithoutNotifyIsSilent()
    {
        var slider = new SceneObject("s").AddComponent<Slider>();
        slider.MaxValue = 5f;
        slider.WholeNumbers = true;
        int notified = 0;
        slider.OnValueChanged.AddListener(_ => notified++);

        slider.Value = 2.6f;
        Assert.Equal(3f, slider.Value);
        slider.Value = 99f;
        Assert.Equal(5f, slider.Value);
        slider.SetValueWithoutNotify(1f);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(2, notified);
    }

    [Fact]
    public void Toggle_FlipsOnClick_AndShowsItsCheck()
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "toggle", Vector2.Zero, Size);
        rect.SceneObject.AddComponent<Image>();
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = UiBuilder.Element(rect, "check", Vector2.Zero, Vector2.One).SceneObject.AddComponent<Image>();

        // The toggle starts switched on, so one click turns it off. The check is 1 x 1 at the
        // corner, so the click lands on the toggle's own image, and the check is hidden through
        // its Enabled flag.
        UiBuilder.Click(new Vector2(50f, 50f));

        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);
    }

    private sealed class Hud : Behaviour
    {
        public bool Clicked;
        protected internal override void OnGui()
        {
            Gui.Label(new Rect(0f, 0f, Screen.Width, 20f), "score 3");
            // OnGui runs again after the frame that saw the click, so the result is accumulated
            // instead of assigned. The |= operator evaluates its right side even when Clicked is
            // already true, which keeps the button being drawn; || would skip the call.
            Clicked |= Gui.Button(new Rect(0f, 100f, 100f, 50f), "go");
        }
    }

    [Fact]
    public void Gui_RecordsEachFrameAfresh_AndItsButtonSeesTheRecordedClick()
    {
        var hud = new SceneObject("hud").AddComponent<Hud>();
        Tick(2);
        // Two frames have run with one label and one button each. A count of 4 would mean that
        // commands pile up from frame to frame.
        Assert.Equal(2, Engine.Gui.Commands.Count);
        Assert.Equal("score 3", Engine.Gui.Commands[0].Text);
        // a GUI rect is measured from the top: the label is the top strip of the screen
        Assert.Equal(new Rect(0f, Screen.Height - 20f, Screen.Width, 20f), Engine.Gui.Commands[0].ScreenRect);
        Assert.False(hud.Clicked);

        var input = new ScriptedInput();
        Engine.Input.Source = input;
        // The button spans 100 to 150 from the top, so its middle is 125 down. Pointer positions
        // are measured from the bottom, hence Screen.Height - 125. The first tick sees the press
        // and the second the release, which is when the button reports its click.
        input.Press(new Vector2(50f, Screen.Height - 125f)).NextFrame().Release();
        Tick();
        Assert.False(hud.Clicked);
        Tick();

        Assert.True(hud.Clicked);
    }
}
