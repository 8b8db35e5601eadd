using Quorvex.Content.Broxalo;

namespace Quorvex.Tests.Broxalo;

/// <summary>A fresh engine on the Broxalo build, with touch input and a scripted player who knows where the aliens are.</summary>
public abstract class BroxaloTest : GameTest
{
    protected BroxaloTest()
        : base(touches: true, adsClock: true)
    {
        Manager_AdMob.instance = null;
        PlatformSettings.Current.OpenLinks = false;
        AdsService.Settings.LoadLatency = 0.02f;
        AdsService.Settings.InterstitialCloseDelay = 0.05f;
    }

    protected override SceneCatalog? Catalog() => BroxaloContent.BuildCatalog();

    protected static Manager_Broxalo Manager => Manager_Broxalo.instance ?? throw new InvalidOperationException("No Broxalo room.");

    protected static GameState State => GameManager.instance!.gameState;

    protected static List<Behaviour_BroxEnemy> Aliens => [.. SceneObject.FindAll<Behaviour_BroxEnemy>().Where(a => !a.isDead)];

    /// <summary>Loads a room and presses its menu's Play, then waits for the find phase.</summary>
    protected void StartRoom(int number)
    {
        TickUntil(() => AdsService.Overlay is null, 5f);
        SceneLoader.LoadScene(BroxaloContent.RoomScene(number));
        Frames(2);
        PressPlay();
    }

    protected void PressPlay()
    {
        Click(Button("Play"));
        Assert.True(TickUntil(() => Manager.CurrentPhase == Manager_Broxalo.Phase.Find, 2f), "the find phase starts after the intro");
    }

    protected static Button Button(string name) => SceneObject.FindAll<Button>().Single(b => b.SceneObject.Name == name && b.IsActiveAndEnabled);

    protected void Tap(Vector3 world)
    {
        Input.TapWorld(world);
        Frames(2);
    }

    /// <summary>Taps the alien to unmask it and waits for the gun to be ready.</summary>
    protected void Unmask(Behaviour_BroxEnemy alien)
    {
        Tap(alien.Transform.Position);
        Assert.True(TickUntil(() => Manager._playerWeapon!.Enabled, 2f), "the gun is ready a second after the unmasking");
    }

    /// <summary>One shot at where the alien will be when the bullet arrives; then the bullet's flight.</summary>
    protected void ShootAt(Behaviour_BroxEnemy alien)
    {
        var before = alien.Transform.Position;
        Frame();
        if (!alien.IsAlive())
            return;
        var now = alien.Transform.Position;
        var velocity = (now - before) * 60f;
        float flight = Vector3.Distance(Camera.Main!.Transform.Position, now) / 48f + 3f / 60f;
        Tap(now + velocity * flight);
        Frames(12);
    }

    /// <summary>A careful player: unmasks the first alien, then shoots every alien until none is left; whether the room was won.</summary>
    protected bool PlayToWin(int number)
    {
        StartRoom(number);
        Unmask(Aliens[0]);
        for (int shots = 0; shots < 40 && Aliens.Count > 0 && State == GameState.Play; shots++)
            ShootAt(Aliens[0]);
        return TickUntil(() => State != GameState.Play, 4f) && State == GameState.Win;
    }
}
