/// <summary>
/// A pooled bullet's hit points: each contact with a resistant object wears them down by its resistance, and at
/// none left the bullet goes back to the pool (it switches off). It also switches off after its flight time.
/// </summary>
public sealed class Behaviour_BroxShoot : Behaviour
{
    public float hp = 1f;
    public float startHP = 1f;

    /// <summary>Seconds a bullet flies before it returns to the pool whatever it hit.</summary>
    public float lifeTime = 2f;

    private float _age;

    protected override void Awake() => startHP = hp;

    protected override void OnEnable()
    {
        hp = startHP;
        _age = 0f;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= lifeTime)
            SceneObject.SetActive(false);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.GetComponent<Behaviour_BroxObjectResistance>() is not { } resistant)
            return;
        hp -= resistant.resistance;
        if (hp <= 0f)
            SceneObject.SetActive(false);
    }
}
