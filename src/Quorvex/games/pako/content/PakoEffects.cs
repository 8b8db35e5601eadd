namespace Quorvex.Content.Pako;

/// <summary>The bursts of the match: a hider smashed, the player's win, and the coin counters' bump.</summary>
internal static class PakoEffects
{
    public static SceneObject Smash()
        => EffectKit.Burst("Smash Burst", Color.FromHex("#FFD166"), count: 24, speed: 5f, size: 0.25f, lifetime: 0.6f,
            radius: 0.2f, gravity: 0.5f, tintable: false);

    public static SceneObject Win()
        => EffectKit.Burst("Win Burst", UiKit.Gold, count: 70, speed: 7f, size: 0.22f, lifetime: 1.4f,
            radius: 0.4f, gravity: 1f, tintable: false);

    /// <summary>A counter's bump: it swells and settles back in a quarter second.</summary>
    public static LegacyAnimation Bump(SceneObject counter)
    {
        var clip = new AnimationClip("Bump").SetCurve("", TransformProperty.LocalScale,
            new AnimationKey(0f, Vector3.One), new AnimationKey(0.08f, new Vector3(1.35f)), new AnimationKey(0.3f, Vector3.One));
        return counter.AddComponent<LegacyAnimation>(a =>
        {
            a.Clip = clip;
            a.PlayAutomatically = false;
        });
    }
}
