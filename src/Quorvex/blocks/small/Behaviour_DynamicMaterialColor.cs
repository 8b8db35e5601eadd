/// <summary>Sets a colour property of a material, directly or from a list.</summary>
public sealed class Behaviour_DynamicMaterialColor : Behaviour
{
    public Material? targetMaterial;

    /// <summary>The colour property to set.</summary>
    public string targetMap = "_BaseColor";

    public Color[] colorList = [];

    public void ChangeColor(Color color)
    {
        if (targetMaterial is null)
        {
            Log.Warning("Behaviour_DynamicMaterialColor: no target material.", this);
            return;
        }
        targetMaterial.SetColor(targetMap, color);
    }

    public void SetColorFromList(int index) => ChangeColor(colorList[index]);

    /// <summary>Applies a random colour of the list; when <paramref name="canRepeat"/> is true it avoids the colour the material has now.</summary>
    public void RandomizeColorFromList(bool canRepeat)
    {
        if (colorList.Length == 0 || targetMaterial is null)
        {
            Log.Warning("Behaviour_DynamicMaterialColor: no colours or no target material.", this);
            return;
        }
        int index = Rng.Range(0, colorList.Length);
        var current = targetMaterial.GetColor(targetMap);
        // redrawing only makes sense while some colour differs; otherwise the loop would never end
        if (canRepeat && colorList.Length >= 2 && Array.Exists(colorList, c => c != current))
        {
            while (colorList[index] == current)
                index = Rng.Range(0, colorList.Length);
        }
        ChangeColor(colorList[index]);
    }
}
