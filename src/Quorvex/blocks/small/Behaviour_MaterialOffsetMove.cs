/// <summary>Scrolls a texture of its renderer's own material along a direction.</summary>
public sealed class Behaviour_MaterialOffsetMove : Behaviour
{
    public string shaderTextureName = "_MainTex";

    public float speed;

    public Vector2 directions;

    /// <summary>The renderer on this object, found at creation.</summary>
    public MeshRenderer? render;

    protected override void Awake() => render = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (!render.IsAlive())
            return;
        var material = render.Material;
        material.SetTextureOffset(shaderTextureName, material.GetTextureOffset(shaderTextureName) + directions * speed * Time.DeltaTime);
    }
}
