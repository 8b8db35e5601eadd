/*
 * Turns the animator's parameters into one humanoid pose per frame and writes it to the rig.
 * Evaluate clears pending triggers, eases three weights, advances the clocks, then layers idle,
 * walk, air, action and the trigger's arm reach, each blended over the result before it. Clocks
 * and weights persist between frames, so a change of parameters fades in instead of snapping.
 */
namespace Quorvex.Engine;

public sealed partial class Animator
{
    private const float BlendRate = 10f;
    private const float GestureLength = 0.4f;

    private float _clock, _stride, _actionClock, _gesture;
    private float _walkWeight, _airWeight, _actionWeight;
    private int _shownAction;
    private bool _rigSearched;
    private readonly List<string> _fired = [];
    private readonly HashSet<int> _missingActions = [];

    /// <summary>Advances the pose by a frame; runs from LateUpdate, so the pose follows what Update moved.</summary>
    internal void Evaluate(float deltaTime)
    {
        float dt = deltaTime * Speed;
        // Runs before the rig check, so triggers are cleared even when there is no figure to pose.
        ConsumeTriggers();
        if (!Rig.IsAlive() && !_rigSearched)
        {
            // an animator without a figure (a hand, a prop) looks once per enabling, not every frame
            _rigSearched = true;
            Rig = GetComponentInChildren<HumanoidRig>();
        }
        if (Rig is null)
            return;

        float walk = MathF.Max(0f, Peek("walkSpeed", 0f));
        bool grounded = Peek("grounded", 1f) != 0f;
        bool acting = Peek("action", 0f) != 0f;
        // Exponential easing, independent of frame rate: at dt = 1/60 it closes about 15% of the
        // gap, and at dt = 0 the weights hold.
        float blend = 1f - MathF.Exp(-BlendRate * dt);
        _walkWeight += (MathF.Min(walk, 1f) - _walkWeight) * blend;
        _airWeight += ((grounded ? 0f : 1f) - _airWeight) * blend;
        _actionWeight += ((acting ? 1f : 0f) - _actionWeight) * blend;
        // Kept once "action" goes false, so the fade-out still shows the action that was playing.
        if (acting)
            _shownAction = (int)Peek("actionId", 0f);

        _clock += dt;
        // faster steps as the walk turns into a run
        _stride += dt * MathF.Tau * (1.4f + 1.2f * MathF.Min(walk, 1.5f)) * (walk > 0.01f ? 1f : 0f);
        // Advances even while no action plays, so an action can start partway through its cycle.
        _actionClock += dt * Peek("actionSpeed", 1f);
        _gesture = MathF.Max(0f, _gesture - dt);

        var pose = Idle();
        pose = HumanoidPose.Lerp(pose, Walk(walk), _walkWeight);
        pose = HumanoidPose.Lerp(pose, Air(), _airWeight);
        // The easing only approaches zero, so this cutoff is what ends the sampling of a faded
        // action.
        if (_actionWeight > 1e-4f)
            pose = HumanoidPose.Lerp(pose, Action(_shownAction), _actionWeight);
        // _gesture counts down from 0.4, so the sine rises from 0 to a full reach at 0.2 and falls
        // back to 0.
        if (_gesture > 0f)
            pose.RightArm = Vector3.Lerp(pose.RightArm, new Vector3(-100f, 0f, 0f), MathF.Sin(_gesture / GestureLength * MathF.PI));
        pose.ApplyTo(Rig);
    }

    protected internal override void OnEnable() => _rigSearched = false;

    private void ConsumeTriggers()
    {
        // After a controller change the old values stay until a parameter is next used, so their
        // pending triggers are ignored here.
        if (!_loaded || _values.Count == 0)
            return;
        // Names are gathered first so the dictionary is not written while it is being enumerated.
        _fired.Clear();
        foreach (var (name, entry) in _values)
        {
            if (entry.Type == AnimatorParameterType.Trigger && entry.Value != 0f)
                _fired.Add(name);
        }
        foreach (var name in _fired)
        {
            _values[name] = (AnimatorParameterType.Trigger, 0f);
            // a trigger plays a short reach with the right arm
            _gesture = GestureLength;
        }
    }

    private HumanoidPose Idle()
    {
        float breath = MathF.Sin(_clock * MathF.Tau * 0.3f);
        return new HumanoidPose
        {
            Torso = new Vector3(breath * 1.5f, 0f, 0f),
            Head = new Vector3(-breath * 1.5f, 0f, 0f),
            LeftArm = new Vector3(0f, 0f, -6f - breath * 2f),
            RightArm = new Vector3(0f, 0f, 6f + breath * 2f),
            Lift = breath * 0.008f,
        };
    }

    private HumanoidPose Walk(float walk)
    {
        // A walk of 0.75 gives run 0.5 and amplitude 39.
        float run = Maths.InverseLerp(0.5f, 1f, walk);
        float amplitude = Maths.LerpUnclamped(28f, 50f, run);
        float swing = MathF.Sin(_stride) * amplitude;
        // Each arm swings against the leg on its side, and the lift peaks as the legs pass, twice
        // per stride cycle.
        return new HumanoidPose
        {
            Torso = new Vector3(3f + run * 9f, MathF.Sin(_stride) * 4f, 0f),
            Head = new Vector3(-run * 6f, 0f, 0f),
            LeftLeg = new Vector3(-swing, 0f, 0f),
            RightLeg = new Vector3(swing, 0f, 0f),
            LeftArm = new Vector3(swing * 0.8f, 0f, -6f),
            RightArm = new Vector3(-swing * 0.8f, 0f, 6f),
            Lift = MathF.Abs(MathF.Cos(_stride)) * Maths.LerpUnclamped(0.03f, 0.07f, run),
        };
    }

    private static HumanoidPose Air() => new()
    {
        Torso = new Vector3(6f, 0f, 0f),
        LeftLeg = new Vector3(-35f, 0f, 0f),
        RightLeg = new Vector3(12f, 0f, 0f),
        LeftArm = new Vector3(-20f, 0f, -55f),
        RightArm = new Vector3(-20f, 0f, 55f),
        Lift = 0.05f,
    };

    /// <summary>The pose of the controller's action <paramref name="id"/>; an id it has no action for holds the rest pose.</summary>
    private HumanoidPose Action(int id)
    {
        if (_controller?.FindAction(id) is { } action)
            return action.Sample(_actionClock);
        // Add returns false for a repeated id, so a missing action is logged once, not every
        // frame.
        if (_missingActions.Add(id))
            Log.Warning($"Animator: controller '{_controller?.Name}' has no action {id}.", this);
        return default;
    }
}
