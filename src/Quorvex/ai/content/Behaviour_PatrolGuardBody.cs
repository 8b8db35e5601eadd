using VoderevevovOrod.HyperCharacter;
using VoderevevovOrod.HyperCharacter.Animations;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Ai.Content;

/// <summary>Shows a guard's walk: its character runs while the navigation agent moves it, at a blend that follows the speed.</summary>
public sealed class Behaviour_PatrolGuardBody : Behaviour
{
    /// <summary>The agent's speed at which the walk blend is full.</summary>
    public float fullBlendSpeed = 3.6f;

    private NavAgent? _agent;
    private Behaviour_HyperCharacter? _character;
    private Behaviour_HyperCharacterAnimations? _animations;

    protected override void Awake()
    {
        _agent = GetComponent<NavAgent>();
        _character = GetComponent<Behaviour_HyperCharacter>();
        _animations = GetComponent<Behaviour_HyperCharacterAnimations>();
    }

    protected override void Update()
    {
        if (_agent is null || _character is null || _character.State is State.Dead or State.Ragdoll or State.Action)
            return;
        float speed = _agent.Velocity.Length();
        _character.State = speed > 0.15f ? State.Run : State.Idle;
        if (_animations is not null)
            _animations.walkSpeed = Maths.Clamp01(speed / fullBlendSpeed);
    }
}
