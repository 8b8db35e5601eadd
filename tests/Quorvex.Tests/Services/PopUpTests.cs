/*
 * Tests the generic pop-up, which fills its widgets from a data object, and the manager that
 * spawns overlay canvases from a list. PopUp builds a full widget tree under a canvas, and a tick
 * then lets the component load its data. Pop-up tests look at which children are active and click
 * the buttons; overlay tests count the scene's root objects by name as time passes.
 */
using VoderevevovOrod;
using VoderevevovOrod.HyperUI;

namespace Quorvex.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class PopUpTests : FrameworkTest
{
    /// <summary>
    /// One shared sprite lets the tests compare by reference whether a picture was kept or
    /// replaced.
    /// </summary>
    private static readonly Sprite Picture = Sprite.FromShape(SpriteShape.Circle, Color.White);

    /// <summary>
    /// The RectTransform is added before the widget, so each widget has its layout component from
    /// the start.
    /// </summary>
    private static T Widget<T>(Transform parent, string name) where T : Component, new()
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>();
        return o.AddComponent<T>();
    }

    private static Behaviour_GenericPopUp PopUp(Data_GenericPopUp data)
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var root = new SceneObject("pop-up", canvas.Transform);
        var t = root.Transform;
        // The two button images are built first because each also needs a Button on the same
        // object, which is where ButtonOf looks for it.
        var inside = Widget<Image>(t, "inside");
        inside.SceneObject.AddComponent<Button>();
        var outside = Widget<Image>(t, "outside");
        outside.SceneObject.AddComponent<Button>();
        return root.AddComponent<Behaviour_GenericPopUp>(p =>
        {
            p.data = data;
            p.txtTitle = Widget<Text>(t, "title");
            p.txtMessage = Widget<Text>(t, "message");
            p.txtButtonInside = Widget<Text>(t, "inside text");
            p.txtButtonOutside = Widget<Text>(t, "outside text");
            p.imgBg = Widget<Image>(t, "bg");
            p.imgCenter = Widget<Image>(t, "centre");
            p.imgTopLeft = Widget<Image>(t, "top left");
            p.imgTopRight = Widget<Image>(t, "top right");
            p.imgButtonInside = inside;
            p.imgButtonOutside = outside;
        });
    }

    /// <summary>
    /// Fails the test when the image or its button is missing, since IsType does not accept null.
    /// </summary>
    private static Button ButtonOf(Image? image) => Assert.IsType<Button>(image?.GetComponent<Button>());

    [Fact]
    public void LoadData_ShowsOnlyTheFieldsTheDataFills()
    {
        var popUp = PopUp(new Data_GenericPopUp { txtTitle = "Hello", txtButtonInside = "Go", colorBg = Color.Blue, colorTitle = Color.Red });
        Tick();

        string[] shown = [.. popUp.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Name)];
        // Sorting makes the check independent of the child order. The inside button shows its text
        // but not its picture, because the two are filled by separate fields.
        Assert.Equal(["bg", "inside text", "title"], shown.Order());
        Assert.Equal(("Hello", Color.Red), (popUp.txtTitle!.Value, popUp.txtTitle.Color));
        Assert.Equal(Color.Blue, popUp.imgBg!.Color);
        Assert.Null(popUp.imgBg.Sprite);
    }

    [Fact]
    public void LoadData_ShowsPictures_AndKeepsTheBackgroundSpriteWhenTheDataHasNone()
    {
        var popUp = PopUp(new Data_GenericPopUp { imgBg = Picture, imgCenter = Picture, imgButtonOutside = Picture, colorButtonOutside = Color.Green });
        Tick();
        Assert.True(popUp.imgCenter!.SceneObject.ActiveSelf);
        Assert.True(popUp.imgButtonOutside!.SceneObject.ActiveSelf);
        Assert.False(popUp.imgTopLeft!.SceneObject.ActiveSelf);
        Assert.Equal(Color.Green, popUp.imgButtonOutside.Color);

        popUp.LoadData(new Data_GenericPopUp { txtMessage = "again" });
        // Loading data without pictures treats the two images differently: the background keeps
        // its old sprite, while the centre loses its sprite and is hidden.
        Assert.Same(Picture, popUp.imgBg!.Sprite);
        Assert.Null(popUp.imgCenter.Sprite);
        Assert.False(popUp.imgCenter.SceneObject.ActiveSelf);
        Assert.True(popUp.txtMessage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Buttons_RunTheirEventOnce_AndCloseOnlyWhenTheDataSaysSo()
    {
        var popUp = PopUp(new Data_GenericPopUp
        {
            imgButtonInside = Picture,
            imgButtonOutside = Picture,
            closeOnButtonInside = true,
            closeOnButtonOutside = false,
        });
        int inside = 0, outside = 0;
        popUp.eventButtonInside.AddListener(() => inside++);
        popUp.eventButtonOutside.AddListener(() => outside++);
        Tick();
        // loading again (as every enable does) must not wire the buttons twice
        popUp.SceneObject.SetActive(false);
        popUp.SceneObject.SetActive(true);

        ButtonOf(popUp.imgButtonOutside).Click();
        Tick();
        // One click after two loads must count once; a listener added on each load would give 2.
        // The pop-up stays because its data does not close on the outside button.
        Assert.Equal((0, 1), (inside, outside));
        Assert.True(popUp.SceneObject.IsAlive());

        ButtonOf(popUp.imgButtonInside).Click();
        Tick();
        Assert.Equal((1, 1), (inside, outside));
        // The inside button runs its event and then closes the pop-up by destroying the whole
        // object.
        Assert.False(popUp.SceneObject.IsAlive());
    }

    [Fact]
    public void CreateCanvas_ShowsAnOverlayForItsTime_OrLeavesItUp()
    {
        var manager = new SceneObject("hyper ui").AddComponent<Manager_HyperUI>(m =>
        {
            m.canvasList.Add(Template.Create("overlay 0"));
            m.canvasList.Add(Template.Create("overlay 1"));
        });
        Tick();
        Assert.Same(manager, Manager_HyperUI.instance);

        // The second argument is the lifetime in seconds, and zero means the overlay stays until
        // something else removes it.
        manager.CreateCanvas(1, 1f);
        manager.CreateCanvas(1, 0f);
        Tick();
        Assert.Equal(2, CountNamed("overlay 1"));
        TickSeconds(0.9f);
        // After one tick and 0.9 s the timed overlay is still under its one second; another 0.2 s
        // takes it past that and leaves the permanent one.
        Assert.Equal(2, CountNamed("overlay 1"));
        TickSeconds(0.2f);
        Assert.Equal(1, CountNamed("overlay 1"));
        Assert.Equal(0, CountNamed("overlay 0"));
    }

    [Fact]
    public void CreateCanvas_WithAnIdTheListDoesNotHold_ShowsNothing_AndWarnsOncePerId()
    {
        var manager = new SceneObject("hyper ui").AddComponent<Manager_HyperUI>(m => m.canvasList.Add(Template.Create("overlay 0")));
        Tick();
        // The root count is taken before the bad calls, so an object spawned under another name
        // would also be noticed.
        int roots = SceneLoader.ActiveScene.Roots.Count;
        using var log = Log.Capture();
        // Four calls use two distinct ids, so two warnings are expected, in the order the ids
        // first appear.
        foreach (int id in new[] { 1, -1, 1, 1 })
            manager.CreateCanvas(id, 1f);
        Tick();
        Assert.Equal(roots, SceneLoader.ActiveScene.Roots.Count);
        Assert.Equal(
            ["Overlay 1 is not in the overlay list of hyper ui (1 overlays): nothing shown.", "Overlay -1 is not in the overlay list of hyper ui (1 overlays): nothing shown."],
            log.Messages(LogLevel.Warning));
        manager.CreateCanvas(0, 0f);
        Tick();
        Assert.Equal(1, CountNamed("overlay 0"));
    }

    private void TickSeconds(float seconds) => Engine.RunSeconds(seconds, 1f / 60f);

    /// <summary>
    /// Skips destroyed objects that may still be listed as roots. Templates in the manager's list
    /// are not counted, as the zero for "overlay 0" shows.
    /// </summary>
    private static int CountNamed(string name) => SceneLoader.ActiveScene.Roots.Count(r => r.Name == name && !r.IsDestroyed);
}
