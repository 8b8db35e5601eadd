/// <summary>Keeps its object parallel to a camera's view plane, turned after every update.</summary>
public sealed class Behaviour_Billboard : Behaviour
{
    public bool useMainCamera = true;

    /// <summary>The camera to face; the main camera at start when <see cref="useMainCamera"/>.</summary>
    public Camera? m_Camera;

    protected override void Start()
    {
        if (useMainCamera)
            m_Camera = Camera.Main;
    }

    protected override void LateUpdate()
    {
        if (!m_Camera.IsAlive())
            return;
        var view = m_Camera.Transform;
        Transform.LookAt(Transform.Position + view.Forward, view.Up);
    }
}
