using Quorvex;

/// <summary>A pickup the ball rolls through: speed or god mode for a while. It stays in place.</summary>
public sealed class Behaviour_ZeppoBuff : Behaviour
{
    public Buffs buffType = Buffs.GodMode;

    public float buffTime = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        // the engine also reports this object entering another's volume; only entries into ours count
        if (other.IsTrigger || !other.CompareTag("Player") || other.GetComponentInParent<Behaviour_ZeppoBall>() is not { } ball)
            return;
        switch (buffType)
        {
            case Buffs.SpeedUP:
                ball.SetSpeedBuffed(buffTime);
                break;
            case Buffs.GodMode:
                ball.SetGodMode(buffTime);
                break;
            default:
                return;
        }
        Manager_Zepporal.instance?.Buffed(this);
    }
}
