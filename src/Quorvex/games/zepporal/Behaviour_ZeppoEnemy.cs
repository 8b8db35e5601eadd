/// <summary>A damaging volume: the ball loses one hit point each time it enters.</summary>
public sealed class Behaviour_ZeppoEnemy : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.CompareTag("Player") && other.GetComponentInParent<Behaviour_ZeppoBall>() is { } ball)
            ball.TakeDamage(1f);
    }
}
