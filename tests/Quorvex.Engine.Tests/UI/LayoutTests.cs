/*
 * Checks the numbers that canvas layout and image geometry produce, and the order and colours of
 * the draw list. A test builds a small tree with UiBuilder, sets anchors, pivots or component
 * fields, and reads back a rect, a clamped value or the items of UiSystem.Current.BuildDrawList.
 * Screen and UiSystem.Current are static, so a test that needs another screen size sets it before
 * it reads a rect. The tests that leave the screen alone count on a 540 x 960 canvas at scale 1,
 * where one unit is one pixel.
 */
namespace Quorvex.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// The three sizes keep the 9:16 shape of the 540 x 960 reference, so width and height give the
    /// same ratio and the match setting cannot affect the result. At 1080 x 1920 the scale is 2,
    /// and the box at (10, 20) becomes (20, 40) with a size of 200 x 100.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1080, 1920, 2f)]
    [InlineData(270, 480, 0.5f)]
    public void FixedElement_ScalesWithScreen_FromReferenceResolution(int width, int height, float scale)
    {
        Screen.Width = width;
        Screen.Height = height;
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "box", new Vector2(10f, 20f), new Vector2(100f, 50f));

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Rect(10f * scale, 20f * scale, 100f * scale, 50f * scale), rect.Rect);
    }

    /// <summary>
    /// The screen is twice the reference width but exactly the reference height, so the two ratios
    /// are 2 and 1. A match of 0 takes the width ratio and 1 the height ratio; halfway gives 2^0.5
    /// * 1^0.5 = 1.4142, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1.41421356f)]
    public void MatchWidthOrHeight_BlendsInLogSpace(float match, float expected)
    {
        Screen.Width = 1080;
        Screen.Height = 960;
        var canvas = UiBuilder.Canvas();
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void StretchedAnchors_FollowTheParent_WithSizeDeltaAsInset()
    {
        Screen.Width = 1080;
        Screen.Height = 1920;
        var canvas = UiBuilder.Canvas();
        var panel = UiBuilder.Element(canvas, "panel", Vector2.Zero, Vector2.Zero);
        // Anchors on opposite corners make the size relative to the parent: 540 - 20 by 960 - 40
        // units, which is 1040 x 1840 pixels at scale 2. The centred pivot splits the inset evenly
        // between opposite sides.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = new Vector2(-20f, -40f);
        panel.Pivot = new Vector2(0.5f, 0.5f);

        // scale 2: an inset of 10 x 20 units on each side is 20 x 40 pixels
        Assert.Equal(new Rect(20f, 40f, 1040f, 1840f), panel.Rect);
    }

    [Fact]
    public void TopRightAnchor_WithTopRightPivot_HangsFromTheCorner_OfItsParent()
    {
        var canvas = UiBuilder.Canvas();
        var panel = UiBuilder.Element(canvas, "panel", new Vector2(40f, 60f), new Vector2(200f, 300f));
        var badge = UiBuilder.Element(panel, "badge", new Vector2(-5f, -5f), new Vector2(20f, 10f));
        // The anchor is the panel's top right corner, (240, 360). The offset moves it to (235,
        // 355), and a pivot of one makes that the badge's own top right corner, so its lower left
        // is (215, 345).
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;

        Assert.Equal(new Rect(40f + 200f - 5f - 20f, 60f + 300f - 5f - 10f, 20f, 10f), badge.Rect);
    }

    [Fact]
    public void CentredPivot_PlacesTheElementAroundItsAnchor()
    {
        var canvas = UiBuilder.Canvas();
        // Built by hand because UiBuilder.Element moves anchors and pivot to the lower left. What
        // is tested here is a RectTransform with its default anchors and pivot, which are central:
        // (270, 480) raised by 100, less half the size, gives (220, 560).
        var o = new SceneObject("centre");
        o.Transform.SetParent(canvas.Transform, false);
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 40f);
        rect.AnchoredPosition = new Vector2(0f, 100f);

        Assert.Equal(new Rect(270f - 50f, 480f + 100f - 20f, 100f, 40f), rect.Rect);
    }

    /// <summary>
    /// NaN has its own case because it fails every ordered comparison, so a clamp made of
    /// comparisons alone would let it through to the fill geometry.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_IsClamped(float value, float expected)
    {
        var image = new SceneObject("img").AddComponent<Image>();
        image.FillAmount = value;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void FilledImage_ReportsTheVisiblePart_ForHorizontalAndVerticalFills()
    {
        var image = new SceneObject("img").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        var rect = new Rect(0f, 0f, 200f, 100f);

        // A quarter of 200 is a strip 50 wide starting at the left. The vertical fill from the far
        // edge keeps 25 of the 100 in height, so it starts at 75.
        Assert.Equal(new Rect(0f, 0f, 50f, 100f), image.FilledRect(rect));
        image.FillMethod = FillMethod.Vertical;
        image.FillFromMaxEdge = true;
        Assert.Equal(new Rect(0f, 75f, 200f, 25f), image.FilledRect(rect));
    }

    /// <summary>
    /// The square sprite is limited by the height of 100, so it is drawn 100 x 100 and the 100 left
    /// over in width is halved into a margin of 50.
    /// </summary>
    [Fact]
    public void PreserveAspect_CentresTheSpriteInsideTheRect()
    {
        var image = new SceneObject("img").AddComponent<Image>();
        image.Sprite = Sprite.FromShape(SpriteShape.Circle, Color.White, 64, 64);
        image.PreserveAspect = true;
        Assert.Equal(new Rect(50f, 0f, 100f, 100f), image.ContentRect(new Rect(0f, 0f, 200f, 100f)));
    }

    /// <summary>
    /// The canvas with the higher order is created first, so creation order alone would give the
    /// wrong list. Within a canvas a parent comes before its children and these before the next
    /// sibling, which puts "a.child" between "a" and "b". The inactive button is left out.
    /// </summary>
    [Fact]
    public void DrawList_HoldsCanvasesBySortOrder_AndElementsInHierarchyOrder()
    {
        var top = UiBuilder.Canvas("top", sortOrder: 5);
        var bottom = UiBuilder.Canvas("bottom", sortOrder: -1);
        var a = UiBuilder.Button(top, "a", Vector2.Zero, new Vector2(10f, 10f));
        var child = UiBuilder.Element(a, "a.child", Vector2.Zero, new Vector2(5f, 5f)).SceneObject.AddComponent<Text>();
        var b = UiBuilder.Button(top, "b", Vector2.Zero, new Vector2(10f, 10f));
        var c = UiBuilder.Button(bottom, "c", Vector2.Zero, new Vector2(10f, 10f));
        var hidden = UiBuilder.Button(top, "hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.SceneObject.SetActive(false);

        var names = UiSystem.Current.BuildDrawList().Select(i => i.Graphic.SceneObject.Name);

        Assert.Equal(["c", "a", "a.child", "b"], names);
    }

    [Fact]
    public void NestedCanvas_IsLaidOutInItsParent_AndDrawnOnceWithIt()
    {
        var root = UiBuilder.Canvas("root");
        var panel = UiBuilder.Element(root, "panel", new Vector2(100f, 200f), new Vector2(50f, 60f));
        // A canvas under another one takes its rect from the parent's layout instead of spanning
        // the screen. If it were also walked as a root of its own, "inner" would show up twice in
        // the draw list.
        panel.SceneObject.AddComponent<Canvas>();
        var inner = UiBuilder.Element(panel, "inner", new Vector2(5f, 5f), new Vector2(10f, 10f));
        inner.SceneObject.AddComponent<Image>();

        Assert.Equal(new Rect(100f, 200f, 50f, 60f), panel.Rect);
        Assert.Equal(new Rect(105f, 205f, 10f, 10f), inner.Rect);
        Assert.Equal(["inner"], UiSystem.Current.BuildDrawList().Select(i => i.Graphic.SceneObject.Name));
    }

    [Fact]
    public void CanvasGroupAlpha_MultipliesIntoTheDrawColour()
    {
        var canvas = UiBuilder.Canvas();
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiBuilder.Element(canvas, "img", Vector2.Zero, Vector2.One).SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f, 0.8f);

        // The group's 0.5 times the image's own 0.8 gives 0.4. Single also fails the test if the
        // group adds an item of its own.
        Assert.Equal(0.4f, UiSystem.Current.BuildDrawList().Single().Color.A, 4);
    }

    /// <summary>
    /// Guards the agreement between the rects in the draw list and those the elements work out for
    /// themselves. The tree mixes screen scale, moved anchors and pivot, a nested canvas with its
    /// own scale and a parent without layout, so a shortcut in either path would show as a
    /// difference. No rect is written out as a number: a change to the layout rules passes here as
    /// long as both sides follow it.
    /// </summary>
    [Fact]
    public void DrawListAndRaycast_UseTheRectsTheElementsReport()
    {
        Screen.Width = 1080;
        Screen.Height = 1920;
        var root = UiBuilder.Canvas("root");
        var panel = UiBuilder.Element(root, "panel", new Vector2(100f, 200f), new Vector2(400f, 300f));
        panel.AnchorMin = new Vector2(0.2f, 0.1f);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.SceneObject.AddComponent<Image>();
        var nested = UiBuilder.Element(panel, "nested", new Vector2(10f, 20f), new Vector2(200f, 100f));
        var inner = nested.SceneObject.AddComponent<Canvas>();
        inner.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        inner.ConstantScaleFactor = 3f;
        UiBuilder.Button(nested, "deep", new Vector2(5f, 5f), new Vector2(20f, 30f));
        // an object without a layout in the middle: what is under it spans the screen
        var plain = new SceneObject("plain");
        plain.Transform.SetParent(panel.Transform, worldPositionStays: false);
        UiBuilder.Button(plain.Transform, "loose", new Vector2(1f, 2f), new Vector2(3f, 4f));

        var items = UiSystem.Current.BuildDrawList();

        Assert.Equal(["panel", "deep", "loose"], items.Select(i => i.Graphic.SceneObject.Name));
        foreach (var item in items)
            Assert.Equal(item.Graphic.RectTransform.Rect, item.Rect);
        var deep = items[1].Rect;
        // "loose" is drawn after "deep" and would win wherever the two overlap, so it is switched
        // off before the ray is cast. The rect of "deep" was read beforehand.
        plain.SetActive(false);
        Assert.Equal("deep", UiSystem.Current.Raycast(deep.PointAt(new Vector2(0.5f, 0.5f)))?.SceneObject.Name);
    }
}
