namespace Quorvex.Content.Pako;

/// <summary>The bursts of the match: a hider smashed.</summary>
internal static class PakoEffects
{
    public static SceneObject Smash()
        => EffectKit.Burst("Smash Burst", Color.FromHex("#FFD166"), count: 24, speed: 5f, size: 0.25f, lifetime: 0.6f,
            radius: 0.2f, gravity: 0.5f, tintable: false);
}
