/// <summary>Switches a group of security cameras off and on (a lever binds the calls): each unit's view cone sits at child 0 of its child 1.</summary>
public sealed class Behaviour_QuilLeverCamera : Behaviour
{
    public Transform? _cameraRoot;
    public List<FieldOfView> _camerasFov = [];

    protected override void Start()
    {
        if (_cameraRoot is null)
            return;
        for (int i = 0; i < _cameraRoot.ChildCount; i++)
        {
            var unit = _cameraRoot.GetChild(i);
            // the hierarchy is level data: a unit built otherwise is left out, and said so
            if (unit.ChildCount < 2 || unit.GetChild(1).ChildCount < 1)
            {
                Log.Warning($"Behaviour_QuilLeverCamera on '{Name}': camera unit '{unit.Name}' has no view cone at child 0 of child 1.", this);
                continue;
            }
            if (unit.GetChild(1).GetChild(0).GetComponent<FieldOfView>() is { } fov)
                _camerasFov.Add(fov);
        }
    }

    public void DisableAllCameras() => SetCameras(false);

    public void EnableAllCameras() => SetCameras(true);

    private void SetCameras(bool on)
    {
        foreach (var fov in _camerasFov)
        {
            if (!fov.IsDestroyed)
                fov.SceneObject.SetActive(on);
        }
    }
}
