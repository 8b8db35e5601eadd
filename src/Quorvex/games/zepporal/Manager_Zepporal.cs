using System.Globalization;
using Quorvex;

/// <summary>
/// The level's Zepporal coordinator: the ball registers with it, it keeps the count of pieces stuck to the ball
/// and the coins on screen, and it gives every pickup, loss, hit and buff its sound and burst. One per scene:
/// the last created is <see cref="instance"/>.
/// </summary>
public sealed class Manager_Zepporal : SceneInstance<Manager_Zepporal>
{
    /// <summary>Set by the ball at its start.</summary>
    public Behaviour_ZeppoBall? ball;

    public Text? collectablesCountText;

    public Text? coinsCountText;

    /// <summary>
    /// Emitters of the bursts where a piece sticks, falls off, the ball is hit or takes a buff; each optional. One
    /// emitter serves every burst of its kind: it moves to the spot and emits its first burst's count there.
    /// </summary>
    public ParticleSystem? collectEffect;
    public ParticleSystem? loseEffect;
    public ParticleSystem? damageEffect;
    public ParticleSystem? buffEffect;

    private int _shownCount = -1;
    private float _shownCoins = float.NaN;

    protected override void Awake()
    {
        base.Awake();
        // haptics need no start-up on the stand-in; a phone build would initialise the service here on iPhones
    }

    protected override void LateUpdate() => UpdateUI();

    public void UpdateUI()
    {
        int count = ball.IsAlive() ? ball.Magnetic.targetsRbs.Count : 0;
        if (collectablesCountText.IsAlive() && count != _shownCount)
        {
            _shownCount = count;
            collectablesCountText.Value = count.ToString(CultureInfo.InvariantCulture);
        }
        float coins = GameManager.instance.IsAlive() ? GameManager.instance.coins : 0f;
        if (coinsCountText.IsAlive() && !coins.Equals(_shownCoins))
        {
            _shownCoins = coins;
            coinsCountText.Value = Useful.GetFormatedScore(coins, Useful.FormatedType.SpaceSeparated);
        }
    }

    public void Collected(Behaviour_ZeppoCollectable piece) => Feedback(Zepporal_Sounds.Collect, collectEffect, piece.Transform.Position, piece.Color);

    public void Lost(Behaviour_ZeppoCollectable piece) => Feedback(Zepporal_Sounds.Lose_Piece, loseEffect, piece.Transform.Position, piece.deathColor);

    public void Damaged(Behaviour_ZeppoBall hit) => Feedback(Zepporal_Sounds.Hit, damageEffect, hit.Transform.Position, new Color(1f, 0.3f, 0.25f));

    public void Buffed(Behaviour_ZeppoBuff buff) => Feedback(buff.buffType == Buffs.SpeedUP ? Zepporal_Sounds.Speed : Zepporal_Sounds.Shield,
        buffEffect, buff.Transform.Position, buff.buffType == Buffs.SpeedUP ? new Color(1f, 0.85f, 0.2f) : new Color(0.4f, 0.8f, 1f));

    private static void Feedback(string sound, ParticleSystem? effect, Vector3 at, Color color)
    {
        Zepporal_Sounds.Play(sound);
        if (!effect.IsAlive())
            return;
        // particles live in world space: the ones already out stay where and as they were emitted
        effect.Transform.Position = at;
        effect.StartColor = color;
        effect.EndColor = color.WithAlpha(0f);
        effect.Emit(effect.Bursts.Count > 0 ? effect.Bursts[0].Count : 10);
    }
}
