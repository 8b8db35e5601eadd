/*
 * Ties the hero, the first-person range and the HUD together, with the enabled state of the
 * range's camera deciding which view is on. Button listeners and keys lead to the same public
 * methods, so either input has the same effect. Update applies input and then refreshes the
 * readouts; LateUpdate moves the follow camera and then projects the actor labels through the main
 * camera. The scene references and the HUD have to be assigned before Awake, which attaches the
 * listeners.
 */
using Quorvex.InputMaster;
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Characters.Content;

/// <summary>
/// Runs the characters scene: keys and buttons for the ragdoll, the first-person view, the fire mode and the
/// reload; the camera that follows the hero (its hips while it lies limp); the readouts and the action labels.
/// </summary>
public sealed class Behaviour_CharactersDirector : Behaviour
{
    /// <summary>
    /// In world axes, so the camera stays on the -z side of the hero whichever way the hero faces.
    /// </summary>
    private static readonly Vector3 FollowOffset = new(0f, 5.5f, -7.5f);

    public Behaviour_HyperCharacter? hero;
    public Behaviour_HyperCharacterJoystickController? heroStick;
    public Behaviour_ScreenJoystick? screenStick;
    public Camera? followCamera;
    public Behaviour_HyperCharacter[] actors = [];
    public Behaviour_CharactersRange? range;
    public CharactersHud hud = new();

    private bool _actorsStarted;
    private string _shownState = "";
    /// <summary>
    /// Starts at a value no real count reaches, so the first reading is written even when it is 0.
    /// </summary>
    private int _shownAmmo = int.MinValue;

    /// <summary>
    /// Read from the range on each call instead of being stored, so it flips as soon as
    /// range.SetActive runs; without a range it is false.
    /// </summary>
    public bool FirstPerson => range is { Active: true };

    protected override void Awake()
    {
        hud.ragdoll?.OnClick.AddListener(ToggleRagdoll);
        hud.view?.OnClick.AddListener(ToggleView);
        hud.mode?.OnClick.AddListener(SwitchFireMode);
        hud.reload?.OnClick.AddListener(Reload);
        ShowRangeButtons(false);
    }

    protected override void Start()
    {
        // Behaviour_HyperCharacterFPS ignores input until the game is playing, so the game is
        // started here.
        if (GameManager.instance.IsAlive())
            GameManager.instance.PlayGame();
    }

    protected override void Update()
    {
        if (!_actorsStarted)
        {
            // after every character's own start, which enters its authored state
            _actorsStarted = true;
            // Actor i takes the id at index i, so there may not be more actors than entries in
            // ActionIds.
            for (int i = 0; i < actors.Length; i++)
                actors[i].ChangeState(State.Action, CharactersScene.ActionIds[i].Id, 1f);
        }
        if (Input.GetKeyDown(Key.F))
            ToggleView();
        // Evaluated after the F key, so a switch in this frame already decides which of the keys
        // below count.
        if (FirstPerson)
        {
            if (Input.GetKeyDown(Key.M))
                SwitchFireMode();
            if (Input.GetKeyDown(Key.Q))
                Reload();
        }
        else if (Input.GetKeyDown(Key.R))
        {
            ToggleRagdoll();
        }
        ShowReadouts();
    }

    protected override void LateUpdate()
    {
        // The camera moves before the labels are projected; in the other order they would trail it
        // by a frame.
        Follow();
        PlaceActorLabels();
    }

    /// <summary>Throws the hero into its ragdoll, or stands it up where it lies.</summary>
    public void ToggleRagdoll()
    {
        // Checked here as well as in Update, because the button calls this method directly.
        if (!hero.IsAlive() || FirstPerson)
            return;
        if (hero.State == State.Ragdoll)
            hero.ChangeState(State.Idle, 1, 1f);
        else
            hero.ChangeState(State.Ragdoll, 1, 1f);
    }

    /// <summary>Between the hero seen from behind and the shooter's own eyes.</summary>
    public void ToggleView()
    {
        // Taken once, before range.SetActive changes FirstPerson halfway through the method.
        bool first = !FirstPerson;
        if (first)
        {
            // the stick's last request would keep the hero walking while nobody steers it
            hero?.GetComponent<Behaviour_HyperCharacterController>()?.ReceiveMovement(0f, 0f, true, false);
            SetEnabled(heroStick, false);
            SetEnabled(screenStick, false);
            if (followCamera is not null)
                followCamera.Enabled = false;
            range?.SetActive(true);
        }
        else
        {
            range?.SetActive(false);
            if (followCamera is not null)
                followCamera.Enabled = true;
            // the stick takes the main camera when it is enabled: the follow camera again
            SetEnabled(heroStick, true);
            SetEnabled(screenStick, true);
        }
        ShowRangeButtons(first);
        if (hud.hint is not null)
            hud.hint.Value = first ? CharactersScene.ShootHint : CharactersScene.WalkHint;
        if (hud.view is not null)
            UiKit.CaptionOf(hud.view).Value = first ? "Third person" : "First person";
    }

    public void SwitchFireMode()
    {
        if (range?.weapon is not { } weapon)
            return;
        weapon.SwithFireMove();
        // Read back after the switch, so the caption shows the mode now in force.
        if (hud.mode is not null)
            UiKit.CaptionOf(hud.mode).Value = weapon.Mode == Behaviour_FPSWeapon.FireMode.Single ? "Single" : "Auto";
    }

    public void Reload() => range?.Reload();

    private void ShowRangeButtons(bool shown)
    {
        // The view button is left out because it is needed in both views.
        hud.mode?.SceneObject.SetActive(shown);
        hud.reload?.SceneObject.SetActive(shown);
        hud.ammo?.SceneObject.SetActive(shown);
        hud.ragdoll?.SceneObject.SetActive(!shown);
        hud.state?.SceneObject.SetActive(!shown);
    }

    private void ShowReadouts()
    {
        if (hero.IsAlive() && hud.state is not null)
        {
            var state = StateName(hero.State);
            // StateName returns the same literal for a given state, so comparing references is
            // enough and the text is set only on a change.
            if (!ReferenceEquals(state, _shownState))
                hud.state.Value = _shownState = state;
        }
        if (range?.weapon is { } weapon && hud.ammo is not null && weapon.Ammo != _shownAmmo)
        {
            _shownAmmo = weapon.Ammo;
            hud.ammo.Value = weapon.HasAmmo ? $"Ammo {weapon.Ammo}" : "Out of ammo";
        }
    }

    // one string per state, so the readout changes only when the state does
    private static string StateName(State state) => state switch
    {
        State.Idle => "Idle",
        State.Walk => "Walk",
        State.Run => "Run",
        State.OnAir => "In the air",
        State.Dead => "Dead",
        State.Action => "Action",
        _ => "Ragdoll",
    };

    private void Follow()
    {
        if (!hero.IsAlive() || followCamera is not { Enabled: true })
            return;
        // A limp body leaves its root behind, so x and z come from the first ragdoll body; y stays
        // the root's, which keeps the camera from bobbing with the hips.
        var target = hero.IsRagdollActive && hero.ragdollRbs.Length > 0 ? hero.ragdollRbs[0].Transform.Position with { Y = hero.Transform.Position.Y } : hero.Transform.Position;
        var eye = followCamera.Transform;
        // Exponential easing, independent of frame rate: a 1/60 s frame covers about 9.5% of the
        // gap, and two of them about 18.1%, the same as one 1/30 s frame.
        float ease = 1f - MathF.Exp(-6f * Time.DeltaTime);
        eye.Position = Vector3.Lerp(eye.Position, target + FollowOffset, ease);
        // Aims one unit above the eased target, not the real one. The view direction is therefore
        // always (0, -4.5, 7.5), and the camera does not swing while it catches up.
        eye.LookAt(eye.Position - FollowOffset + new Vector3(0f, 1f, 0f));
    }

    /// <summary>Keeps each action's name under its figure's feet on the screen.</summary>
    private void PlaceActorLabels()
    {
        if (Camera.Main is not { } camera || hud.canvas is not { } canvas)
            return;
        // Converts screen pixels to canvas units; a scale of zero falls back to 1 to avoid
        // dividing by it.
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        for (int i = 0; i < actors.Length && i < hud.actorLabels.Length; i++)
        {
            var label = hud.actorLabels[i];
            var screen = camera.WorldToScreenPoint(actors[i].Transform.Position - new Vector3(0f, 0.1f, 0f));
            // A point behind the camera has a z of zero or less and would still project to some
            // screen position.
            bool visible = screen.Z > 0f && !FirstPerson;
            if (label.SceneObject.ActiveSelf != visible)
                label.SceneObject.SetActive(visible);
            // Takes off half the label's width and its full height, 110 by 44 as built in Hud. At
            // scale 2, screen point (400, 300) gives (145, 106).
            if (visible)
                label.RectTransform.AnchoredPosition = new Vector2(screen.X / scale - 55f, screen.Y / scale - 44f);
        }
    }

    private static void SetEnabled(Behaviour? behaviour, bool enabled)
    {
        if (behaviour is not null)
            behaviour.Enabled = enabled;
    }
}
