/// <summary>
/// The hit-point bar over an alien, drawn on the screen: it follows the alien's position plus its offset in world
/// axes (through the <see cref="ScreenAnchor"/> on its object, which hides it behind the camera) and goes away
/// with the alien. A screen bar always faces the camera, so the turn towards it is the anchor's placement.
/// </summary>
public sealed class Behaviour_BroxHPBar : Behaviour
{
    /// <summary>The alien the bar belongs to.</summary>
    public Transform? startParent;

    /// <summary>The offset from the alien, in world axes.</summary>
    public Vector3 startLocalPosition;

    public Transform? camTransform;
    public Quaternion startRotation;

    protected override void Start()
    {
        camTransform = Camera.Main?.Transform;
        startRotation = Transform.Rotation;
        var anchor = GetComponent<ScreenAnchor>() ?? SceneObject.AddComponent<ScreenAnchor>();
        anchor.Target = startParent;
        anchor.WorldOffset = startLocalPosition;
    }

    protected override void LateUpdate()
    {
        if (!startParent.IsAlive())
            SceneObject.Destroy(SceneObject);
    }
}
