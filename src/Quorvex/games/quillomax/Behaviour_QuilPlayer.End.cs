using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

public sealed partial class Behaviour_QuilPlayer
{
    public const int DanceAction = 3;
    public const int CryAction = 4;

    private bool _ended;

    /// <summary>The level is won: everything stops, and the spy, human again, dances for the camera.</summary>
    public void OnGameWin()
    {
        if (!EndPlay())
            return;
        if (_playerCharacter.GetComponent<RigidBody>() is { } body)
            body.Constraints = RigidBodyConstraints.FreezeAll;
        Invoke(nameof(GoDance), 0.1f);
    }

    /// <summary>The spy was caught: everything stops, and he cries, human again, over a puff where he fell.</summary>
    public void OnGameLose()
    {
        if (!EndPlay())
            return;
        Invoke(nameof(GoCry), 0.1f);
        Invoke(nameof(ShowDieFX), 0.5f);
    }

    // win and loss exclude each other; either ends play once
    private bool EndPlay()
    {
        if (_ended)
            return false;
        _ended = true;
        StopAllRoutines();
        if (_playerCharacterController is { } stick)
            stick.Enabled = false;
        if (_playerObjController is { } controller)
            controller.Enabled = false;
        Enabled = false;
        return true;
    }

    public void GoDance()
    {
        BackToHuman();
        _playerCharacterBehaviour?.ChangeState(State.Action, DanceAction, 1f);
        CharacterFaceCamera();
    }

    public void GoCry()
    {
        BackToHuman();
        _playerCharacterBehaviour?.ChangeState(State.Action, CryAction, 1f);
    }

    /// <summary>The humanoid comes back where the disguise stood, with a puff of smoke; nothing happens to a humanoid.</summary>
    public void BackToHuman()
    {
        var obj = _playerObj;
        if (!obj.SceneObject.ActiveSelf)
            return;
        var character = _playerCharacter;
        if (character.GetComponent<RigidBody>() is { } body)
            body.IsKinematic = true;
        obj.SceneObject.SetActive(false);
        character.LocalPosition = obj.LocalPosition;
        character.SceneObject.SetActive(true);
        var puff = SceneObject.Instantiate(_smoke.SceneObject, obj.Position, Quaternion.Identity);
        puff.SetActive(true);
        SceneObject.Destroy(puff, 2f);
        playerState = PlayerState.CharacterMode;
        UpdateCameraTarget(character);
    }

    public void CharacterFaceCamera() => _playerCharacter.Rotation = Angles.FromEuler(0f, 180f, 0f);

    public void ShowDieFX()
    {
        if (_onDieFX is null)
            return;
        var fx = SceneObject.Instantiate(_onDieFX, _playerCharacter.Position, Quaternion.Identity);
        fx.SetActive(true);
        SceneObject.Destroy(fx, 3f);
    }
}
