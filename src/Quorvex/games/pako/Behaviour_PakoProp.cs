/// <summary>A decoy prop: a shape like the hiders', listed with the things a hunter may suspect a second after start.</summary>
public sealed class Behaviour_PakoProp : Behaviour
{
    protected override void Start() => Invoke(nameof(Setup), 1f);

    public void Setup()
    {
        if (Manager_Pako.instance.IsAlive() && !Manager_Pako.instance.propsInScene.Contains(SceneObject))
            Manager_Pako.instance.propsInScene.Add(SceneObject);
    }
}
