using VoderevevovOrod.HyperCharacter;
using VoderevevovOrod.HyperCharacter.Animations;

/// <summary>A keyboard driver for trying a character out: the vertical axis runs it along world right.</summary>
public sealed class Debug_SRController : Behaviour
{
    public float moveSpeed = 5f;

    public Behaviour_HyperCharacterController? character;

    public Behaviour_HyperCharacterAnimations? anims;

    protected override void Update()
    {
        float vertical = Input.GetAxisRaw("Vertical");
        Log.Info(vertical.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
        if (character is not null)
        {
            character.moveSpeed = vertical * moveSpeed;
            character.currentMoveSpeed = character.moveSpeed;
            character.moveDirection = Vector3.UnitX;
        }
        anims?.UpdateAnimator();
    }
}
