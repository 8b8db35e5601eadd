/// <summary>Plays a haptic when a contact with the chosen tag begins; once per lifetime with <see cref="triggerOnce"/>.</summary>
public sealed class Behaviour_HapticColiision : Behaviour
{
    public bool triggerOnce;

    /// <summary>Only contacts with this tag vibrate; empty accepts every object.</summary>
    public string _tag = "";

    public HapticType hapticType = HapticType.None;

    public bool hasVibrated;

    protected override void OnContactEnter(Contact contact)
    {
        if (!string.IsNullOrEmpty(_tag) && !contact.Other.CompareTag(_tag))
            return;
        if (hasVibrated)
            return;
        Haptics.Play(hapticType);
        if (triggerOnce)
            hasVibrated = true;
    }
}
