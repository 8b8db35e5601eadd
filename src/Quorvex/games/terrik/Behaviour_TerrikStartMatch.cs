/// <summary>The loading screen's loader: starts the match the scene flow is at.</summary>
public sealed class Behaviour_TerrikStartMatch : Behaviour
{
    protected override void Start()
    {
        if (Manager_Scene.instance.IsAlive())
            Manager_Scene.instance.GoToCurrentScene();
        else
            Log.Warning("Manager_Scene not found: the match cannot start.", this);
    }
}
