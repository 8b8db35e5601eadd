/// <summary>Passes the contacts and trigger overlaps of one of the spy's sensors or bodies on to the spy.</summary>
public sealed class Behaviour_QuilPlayerCollisor : Behaviour
{
    public Behaviour_QuilPlayer? _player;

    public void SetPlayer(Behaviour_QuilPlayer player) => _player = player;

    protected override void OnTriggerStay(Collider other) => _player?.ObjCollisionDetection(other.Transform);

    protected override void OnContactStay(Contact contact) => _player?.ObjCollisionDetection(contact.OtherTransform);

    protected override void OnTriggerExit(Collider other) => _player?.StopCollision(other.Transform);

    protected override void OnContactExit(Contact contact) => _player?.StopCollision(contact.OtherTransform);
}
