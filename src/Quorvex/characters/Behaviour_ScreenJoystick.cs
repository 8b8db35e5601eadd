namespace Quorvex.InputMaster;

/// <summary>
/// The picture of a floating stick, driving nothing: when the pointer goes down both sprites appear under it,
/// and while it is held the inner one follows it up to one unit from the centre. It is drawn for a camera that
/// sits on the z axis looking along +z (its own, <see cref="screenCamera"/>, or the main camera), with the
/// sprites on the z = 0 plane.
/// </summary>
public class Behaviour_ScreenJoystick : Behaviour
{
    /// <summary>Kept for content that sets it; no operation reads it.</summary>
    public float speed = 5f;

    public bool touchStart;
    public Vector2 pointA;
    public Vector2 pointB;
    public Transform? circle;
    public Transform? outerCircle;

    /// <summary>The camera the sprites are seen through; the main camera when not set.</summary>
    public Camera? screenCamera;

    // a press that began on a button is the button's: no stick for it
    [NonSerialized] private bool _pressOnUi;

    protected override void Update()
    {
        var camera = screenCamera.IsAlive() ? screenCamera : Camera.Main;
        if (camera is null)
            return;
        if (Input.GetMouseButtonDown(0))
            _pressOnUi = UiSystem.IsPointerOverUi;
        if (_pressOnUi)
        {
            touchStart = false;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            pointA = PointerPoint(camera);
            Place(circle, -pointA);
            Place(outerCircle, -pointA);
            Show(true);
        }
        if (Input.GetMouseButton(0))
        {
            touchStart = true;
            pointB = PointerPoint(camera);
        }
        else
        {
            touchStart = false;
        }
    }

    // a stick switched off leaves no picture behind
    protected override void OnDisable()
    {
        touchStart = false;
        Show(false);
    }

    protected override void FixedUpdate()
    {
        if (!touchStart)
        {
            Show(false);
            return;
        }
        var offset = pointB - pointA;
        if (offset.LengthSquared() > 1f)
            offset = Vector2.Normalize(offset);
        Place(circle, -(pointA + offset));
    }

    // a world point at a depth equal to the camera's z: behind a camera at z -10, so its negation lies on z = 0 under the pointer
    private static Vector2 PointerPoint(Camera camera)
    {
        var mouse = Input.MousePosition;
        var p = camera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, camera.Transform.Position.Z));
        return new Vector2(p.X, p.Y);
    }

    private static void Place(Transform? sprite, Vector2 point)
    {
        if (sprite.IsAlive())
            sprite.Position = new Vector3(point, 0f);
    }

    private void Show(bool shown)
    {
        if (circle.IsAlive())
            circle.SceneObject.SetActive(shown);
        if (outerCircle.IsAlive())
            outerCircle.SceneObject.SetActive(shown);
    }
}
