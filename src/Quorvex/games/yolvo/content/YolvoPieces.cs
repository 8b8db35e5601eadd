/*
 * Builds the pieces a level is laid out with, each a new child of the level transform with a
 * trigger sphere, a behaviour and a few coloured parts. The caller gives x and z in the level's
 * space, while the height is shared. The level methods ignore the returned object, because
 * parenting already makes it part of the template.
 */
namespace Quorvex.Content.Yolvo;

/// <summary>Balloons, bombs and coins placed in a level template.</summary>
internal static class YolvoPieces
{
    /// <summary>
    /// Equal to the bow's height. The arrow's height is frozen, so a piece moved off this level
    /// could end up out of its path.
    /// </summary>
    public const float Height = 0.5f;

    public static SceneObject Balloon(Transform level, float x, float z, int colour)
    {
        var balloon = new SceneObject("Balloon", level);
        balloon.Transform.LocalPosition = new Vector3(x, Height, z);
        // A trigger reports the arrow without deflecting it, so a balloon costs no bounce off its
        // surface.
        balloon.AddComponent<SphereCollider>(c => { c.Radius = 0.4f; c.IsTrigger = true; });
        balloon.AddComponent<Behaviour_Yolvo_Balloon>();
        // The remainder wraps large indices round to the start of the palette; a negative one
        // would stay negative and throw.
        var color = YolvoArt.Balloons[colour % YolvoArt.Balloons.Length];
        YolvoArt.Part(balloon.Transform, PrimitiveType.Sphere, "Body", new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.85f, 0.7f), color);
        YolvoArt.Part(balloon.Transform, PrimitiveType.Cone, "Knot", new Vector3(0f, -0.22f, 0f), new Vector3(0.16f, 0.14f, 0.16f), color);
        YolvoArt.Part(balloon.Transform, PrimitiveType.Cylinder, "String", new Vector3(0f, -0.45f, 0f), new Vector3(0.02f, 0.2f, 0.02f), YolvoArt.Rope);
        return balloon;
    }

    /// <summary>
    /// The range feeds both the behaviour and the ring, so the two agree: the default 1.8 gives a
    /// ring 3.6 across. The ring lies 0.49 below the bomb's centre, just 0.01 above the floor.
    /// </summary>
    public static SceneObject Bomb(Transform level, float x, float z, float range = 1.8f)
    {
        var bomb = new SceneObject("Bomb", level);
        bomb.Transform.LocalPosition = new Vector3(x, Height, z);
        bomb.AddComponent<SphereCollider>(c => { c.Radius = 0.4f; c.IsTrigger = true; });
        bomb.AddComponent<Behaviour_Yolvo_Bomb>(b => b.explosionRange = range);
        YolvoArt.Part(bomb.Transform, PrimitiveType.Sphere, "Shell", Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), YolvoArt.Bomb);
        YolvoArt.Part(bomb.Transform, PrimitiveType.Cylinder, "Fuse", new Vector3(0f, 0.42f, 0f), new Vector3(0.08f, 0.12f, 0.08f), YolvoArt.Fuse);
        // a faint ring on the floor shows how far the blast reaches
        var ring = YolvoArt.Part(bomb.Transform, PrimitiveType.Cylinder, "Range", new Vector3(0f, -0.49f, 0f), new Vector3(range * 2f, 0.01f, range * 2f), YolvoArt.Fuse.WithAlpha(0.25f));
        // The flag is set on the shared material itself, so it would show on anything else using
        // that material. A missing renderer or material is passed over.
        if (ring.GetComponent<MeshRenderer>() is { SharedMaterial: { } material })
            material.Transparent = true;
        return bomb;
    }

    public static SceneObject Coin(Transform level, float x, float z)
    {
        var coin = new SceneObject("Coin", level);
        coin.Transform.LocalPosition = new Vector3(x, Height, z);
        coin.AddComponent<SphereCollider>(c => { c.Radius = 0.35f; c.IsTrigger = true; });
        coin.AddComponent<Behaviour_Yolvo_Coin>();
        // lying face up, so the camera above sees a round coin: a darker rim, the face and a raised centre
        YolvoArt.Part(coin.Transform, PrimitiveType.Cylinder, "Rim", Vector3.Zero, new Vector3(0.6f, 0.04f, 0.6f), YolvoArt.CoinRim);
        // Each disc sits 0.03 higher than the last and is smaller, so the ones below still show as
        // rings around it.
        YolvoArt.Part(coin.Transform, PrimitiveType.Cylinder, "Face", new Vector3(0f, 0.03f, 0f), new Vector3(0.46f, 0.03f, 0.46f), YolvoArt.Gold);
        YolvoArt.Part(coin.Transform, PrimitiveType.Cylinder, "Mark", new Vector3(0f, 0.06f, 0f), new Vector3(0.2f, 0.02f, 0.2f), YolvoArt.CoinRim);
        // unlit, so the coin shines gold whatever the light, unlike the shaded balloons
        foreach (var renderer in coin.GetComponentsInChildren<MeshRenderer>())
        {
            // Parts are found through the coin's children, so one added after this loop would stay
            // shaded.
            if (renderer.SharedMaterial is { } material)
                material.Unlit = true;
        }
        return coin;
    }
}
