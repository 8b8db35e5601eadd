/// <summary>The flash of a trap going off: a burst and a red lamp blinking for a while, whenever the spy steps on it.</summary>
public sealed class Behaviour_QuilAlarmLight : Behaviour
{
    public SceneObject? lamp;
    public SceneObject? burst;
    public float blinkTime = 2f;

    private float _left;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        _left = blinkTime;
        if (burst is not null)
        {
            var fx = SceneObject.Instantiate(burst, Transform.Position + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
            fx.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (lamp is null)
            return;
        if (_left > 0f)
            _left -= Time.DeltaTime;
        bool on = _left > 0f && (int)(_left * 6f) % 2 == 0;
        if (lamp.ActiveSelf != on)
            lamp.SetActive(on);
    }
}
