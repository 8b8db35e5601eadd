using Quorvex.Games;

namespace Quorvex.Tests.Kit;

[Collection(EngineCollection.Name)]
public sealed class KitTests : GameTest
{
    [Theory]
    [InlineData(PrimitiveType.Cube, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Sphere, typeof(SphereCollider))]
    [InlineData(PrimitiveType.Capsule, typeof(CapsuleCollider))]
    [InlineData(PrimitiveType.Cylinder, typeof(MeshCollider))]
    [InlineData(PrimitiveType.Plane, typeof(BoxCollider))]
    public void APrimitive_HasItsOwnColour_AndOnlyWhenAsked_ACollider_ThatATapThroughTheCameraHits(PrimitiveType type, Type colliderType)
    {
        SceneKit.CameraAndLight(Color.Black, new Vector3(0f, 0f, -10f), Vector3.Zero);
        var plain = SceneKit.Primitive(type, Color.Red, new Vector3(-3f, 0f, 0f));
        var solid = SceneKit.Primitive(type, Color.Blue, new Vector3(1f, 0f, 0f), new Vector3(2f), collider: true);
        Tick();

        Assert.Null(plain.GetComponent<Collider>());
        Assert.IsType(colliderType, solid.GetComponent<Collider>());
        Assert.Equal((Color.Red, Color.Blue), (plain.GetComponent<MeshRenderer>()!.SharedMaterial!.Color, solid.GetComponent<MeshRenderer>()!.SharedMaterial!.Color));
        // a plane lies flat: the camera looks at it from above
        var from = type == PrimitiveType.Plane ? new Vector3(1f, 10f, 0f) : Camera.Main!.Transform.Position;
        Assert.True(Physics.Raycast(new Ray(from, Vector3.Normalize(new Vector3(1f, 0f, 0f) - from)), out var hit, 100f));
        Assert.Same(solid, hit.Collider.SceneObject);
    }

    [Fact]
    public void Elements_SitAtTheirAnchor_ByTheSamePointOfThemselves()
    {
        var canvas = UiKit.Canvas("Canvas");
        var corner = UiKit.Element(canvas.Transform, "Corner", Anchor.TopLeft, new Vector2(20f, -30f), new Vector2(100f, 50f));
        var middle = UiKit.Element(canvas.Transform, "Middle", Anchor.Center, Vector2.Zero, new Vector2(100f, 50f));
        var bottom = UiKit.Element(canvas.Transform, "Bottom", Anchor.Bottom, new Vector2(0f, 10f), new Vector2(100f, 50f));
        Tick();

        // a 540 x 960 screen is the page itself: one unit is one pixel, y up from the bottom
        Assert.Equal(new Rect(20f, 960f - 30f - 50f, 100f, 50f), corner.Rect);
        Assert.Equal(new Vector2(270f, 480f), middle.Rect.Center);
        Assert.Equal(new Rect(220f, 10f, 100f, 50f), bottom.Rect);
    }

    [Fact]
    public void AButton_RunsItsListener_WhenClicked_ThroughItsCaption()
    {
        var canvas = UiKit.Canvas("Canvas");
        int clicks = 0;
        var button = UiKit.Button(canvas.Transform, "Go", "Go", Anchor.Center, Vector2.Zero, new Vector2(200f, 80f), UiKit.Good, () => clicks++);
        Tick();

        Click(UiKit.CaptionOf(button));

        Assert.Equal(("Go", 1), (UiKit.CaptionOf(button).Value, clicks));
    }

    [Fact]
    public void TheCatalog_RefusesAnEmptyOrHeldId_AndRemovesOnlyWhatWasAdded()
    {
        Assert.Throws<ArgumentException>(() => GameCatalog.Add(new GameInfo(" ", "Blank", "", Color.White, null)));
        Assert.Throws<ArgumentException>(() => GameCatalog.Add(new GameInfo("YOLVO", "Again", "", Color.White, null)));
        Assert.Throws<ArgumentException>(() => GameCatalog.Remove("yolvo"));
        Assert.Throws<ArgumentException>(() => GameCatalog.Remove("nowhere"));

        var extra = GameCatalog.Add(new GameInfo("extra", "Extra", "", Color.White, null));
        Assert.Same(extra, GameCatalog.All[^1]);
        GameCatalog.Remove("Extra");
        Assert.Null(GameCatalog.Find("extra"));
    }

    [Fact]
    public void StartingAnEngine_ClearsEveryManagersInstance()
    {
        Play("yolvo");
        Assert.NotNull(Manager_Yolvo_Game.instance);
        Assert.NotNull(GameManager.instance);

        Restart();

        Assert.Null(Manager_Yolvo_Game.instance);
        Assert.Null(GameManager.instance);
        Assert.Null(Manager_Audio.instance);
    }
}
