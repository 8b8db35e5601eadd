using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Characters.Content;

/// <summary>The first-person corner's parts: switched on and off as a whole, and reloaded with its targets put back.</summary>
public sealed class Behaviour_CharactersRange : Behaviour
{
    public Behaviour_HyperCharacterFPS? body;
    public Behaviour_FPSWeapon? weapon;
    public Camera? eyes;
    public List<SceneObject> targets = [];

    private readonly List<(Vector3 Position, Quaternion Rotation)> _homes = [];

    public bool Active => eyes is { Enabled: true };

    protected override void Start()
    {
        foreach (var t in targets)
            _homes.Add((t.Transform.Position, t.Transform.Rotation));
    }

    /// <summary>Looks through the shooter's eyes and takes the finger, or gives both back.</summary>
    public void SetActive(bool active)
    {
        if (eyes is not null)
            eyes.Enabled = active;
        if (body is not null)
            body.Enabled = active;
        if (weapon is not null)
        {
            weapon.Enabled = active;
            // a touch that was down as the view changed is not a shot
            weapon.hasSwiped = true;
        }
    }

    /// <summary>A full gun and every target back on the shelf.</summary>
    public void Reload()
    {
        if (weapon is not null)
            weapon.Ammo = CharactersScene.RangeAmmo;
        for (int i = 0; i < targets.Count && i < _homes.Count; i++)
        {
            var t = targets[i];
            t.Transform.SetPositionAndRotation(_homes[i].Position, _homes[i].Rotation);
            if (t.GetComponent<RigidBody>() is { } b)
            {
                b.Velocity = Vector3.Zero;
                b.AngularVelocity = Vector3.Zero;
            }
        }
    }
}
