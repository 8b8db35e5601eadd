/*
 * Packs layers into the bits of an int, converts implicitly both ways, and leaves name lookups to
 * LayerNames.
 */
namespace Quorvex.Engine;

/// <summary>A set of layers, one bit per layer.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);

    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// Layer 31 is the sign bit, so a match there is negative; hence the test against zero, not for
    /// a positive result.
    /// </summary>
    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        int value = 0;
        foreach (var name in layerNames)
        {
            var layer = LayerNames.NameToLayer(name);
            // An unknown name yields -1, and shifting by that would set bit 31. Layers 0 and 4
            // together give 1 + 16 = 17.
            if (layer >= 0)
                value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    public static int NameToLayer(string name) => LayerNames.NameToLayer(name);

    public static string LayerToName(int layer) => LayerNames.Get(layer);

    public static LayerMask FromInt32(int value) => new(value);

    public int ToInt32() => Value;
}
