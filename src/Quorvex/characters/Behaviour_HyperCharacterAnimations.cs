using VoderevevovOrod.HyperCharacter;

namespace VoderevevovOrod.HyperCharacter.Animations;

/// <summary>
/// Mirrors the character's state into its animator every frame: "walkSpeed", "grounded", "action", "actionId"
/// and "actionSpeed", and the playback speed while walking or running.
/// </summary>
public class Behaviour_HyperCharacterAnimations : Behaviour
{
    public Animator? animator;

    /// <summary>The blend sent as "walkSpeed" while walking or running; a smooth controller writes the input strength here.</summary>
    public float walkSpeed = 1f;

    /// <summary>Animator playback speed while walking or running.</summary>
    public float walkSpeedMultiplier = 1f;

    /// <summary>Sent as "actionSpeed"; set when the character enters an action.</summary>
    public float animActionSpeedMultiplier = 1f;

    [NonSerialized] private Behaviour_HyperCharacter? _character;

    protected override void Update() => UpdateAnimator();

    /// <summary>Writes the five parameters from the character's state; call it to push them at once.</summary>
    public virtual void UpdateAnimator()
    {
        if (!animator.IsAlive())
            return;
        if (!_character.IsAlive())
            _character = GetComponent<Behaviour_HyperCharacter>();
        if (_character is null)
            return;
        var s = _character.State;
        bool moving = s is Behaviour_HyperCharacter.CharacterState.Walk or Behaviour_HyperCharacter.CharacterState.Run;
        animator.SetFloat("walkSpeed", moving ? walkSpeed : 0f);
        animator.Speed = moving ? walkSpeedMultiplier : 1f;
        animator.SetBool("grounded", s != Behaviour_HyperCharacter.CharacterState.OnAir);
        animator.SetBool("action", s == Behaviour_HyperCharacter.CharacterState.Action);
        animator.SetInteger("actionId", _character.ActionId);
        animator.SetFloat("actionSpeed", animActionSpeedMultiplier);
    }

    public void EnableAnimator()
    {
        if (animator.IsAlive() && !animator.Enabled)
            animator.Enabled = true;
    }

    public void DisableAnimator()
    {
        if (animator.IsAlive() && animator.Enabled)
            animator.Enabled = false;
    }
}
