/// <summary>
/// The Broxalo sound table, by index on the scene's audio manager: the gun's shot (0), an alien's damage (1) and
/// death (2), a shot with no round left (3), then the game's own cues.
/// </summary>
public static class Broxalo_Sounds
{
    public const int Shot = 0;
    public const int Damage = 1;
    public const int Death = 2;
    public const int FailShot = 3;
    public const int Click = 4;
    public const int WrongTap = 5;
    public const int Gem = 6;
    public const int Win = 7;
    public const int Lose = 8;
    public const int LastBullet = 9;

    /// <summary>The names of the table's sounds, in index order; each name picks its synthesised sound.</summary>
    public static readonly string[] Names = ["Gun Shot", "Alien Hit", "Alien Boom", "Empty Click", "Button Click", "Wrong Bounce", "Gem Collect", "Room Clear Win", "Alien Got Away Lose", "Last Bullet Alarm"];

    public static void Play(int id)
    {
        // a scene built without sound (as some tests build them) stays silent
        if (Manager_Audio.instance.IsAlive() && id < Manager_Audio.instance.audios.Count)
            Manager_Audio.instance.PlaySFX(id, true, true);
    }
}
