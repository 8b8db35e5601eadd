namespace Quorvex.Blocks.Content;

/// <summary>
/// Switches the playground's view with C: the camera follows the player and the mouse drags crates, or the
/// mouse pans the camera around where it stands.
/// </summary>
public sealed class PlaygroundCameraMode : Behaviour
{
    public Behaviour_CameraFollow? follow;

    public Behaviour_PanCameraMove? pan;

    public Behaviour_ObjectDragger? dragger;

    public bool panning;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.C))
            return;
        panning = !panning;
        Apply();
    }

    private void Apply()
    {
        if (follow is not null)
            follow.Enabled = !panning;
        if (dragger is not null)
            dragger.Enabled = !panning;
        if (pan is null)
            return;
        pan.Enabled = panning;
        if (panning && Camera.Main is { } main)
        {
            pan.cameraTransform = main.Transform;
            pan.cameraStartPosition = main.Transform.Position;
        }
    }
}
