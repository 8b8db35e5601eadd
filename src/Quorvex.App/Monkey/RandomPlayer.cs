namespace Quorvex.App;

/// <summary>
/// A seeded random player: whenever its input runs dry it queues the next gesture (a mouse move, click, drag,
/// swipe, key tap or held key, or a pause) anywhere on the portrait screen. In the launcher it now and then clicks
/// a built game's card or a developer scene, so every run visits the games and the developer scenes, not only the first card it hits;
/// elsewhere it now and then presses a button on screen, so it gets past title pop-ups into play.
/// </summary>
public sealed class RandomPlayer(ScriptedInput input, int seed)
{
    private static readonly Key[] TapKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Enter, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.C];

    private static readonly Key[] HoldKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];

    private readonly Random _random = new(seed);
    private SceneCatalog? _build;
    private int _visitFrames, _visitLength;

    /// <summary>Queues a gesture when the previous one has been played out; call once before every frame.</summary>
    public void Feed()
    {
        var build = EngineHost.Current.Scenes.Catalog;
        if (build != _build)
        {
            _build = build;
            _visitFrames = 0;
            _visitLength = _random.Next(600, 3600);
        }
        _visitFrames++;
        if (input.PendingFrames > 0)
            return;
        // a player who found a busy screen could stay for ever; this one has somewhere else to be
        if (_visitFrames > _visitLength && !GameSwitcher.InLauncher)
        {
            input.TapKey(Key.Escape);
            return;
        }
        if (GameSwitcher.InLauncher && SceneObject.FindFirst<LauncherMenu>() is { } menu && _random.NextDouble() < 0.08)
        {
            ChooseItem(menu);
            return;
        }
        if (!GameSwitcher.InLauncher && _random.NextDouble() < 0.04 && PressSomeButton())
            return;
        // Esc is rare, so a visit lasts long enough to play; the home button and Esc both bring the player back
        double roll = _random.NextDouble();
        if (roll < 0.006)
            input.TapKey(Key.Escape);
        else if (roll < 0.25)
            input.MoveMouse(Point()).Wait(_random.Next(1, 8));
        else if (roll < 0.45)
            input.Tap(Point());
        else if (roll < 0.58)
            input.Drag(Point(), Point(), _random.Next(3, 40)).Release();
        else if (roll < 0.68)
            Swipe();
        else if (roll < 0.85)
            input.TapKey(TapKeys[_random.Next(TapKeys.Length)]);
        else if (roll < 0.93)
        {
            var key = HoldKeys[_random.Next(HoldKeys.Length)];
            input.KeyDown(key).Wait(_random.Next(5, 60)).KeyUp(key).NextFrame();
        }
        else
            input.Wait(_random.Next(1, 30));
    }

    private void ChooseItem(LauncherMenu menu)
    {
        var choices = menu.Cards.Where(c => c.Game.IsBuilt).Select(c => c.Button).Concat(menu.DeveloperButtons).ToList();
        input.Tap(choices[_random.Next(choices.Count)].RectTransform.Rect.Center);
    }

    /// <summary>Taps the middle of a button that can be pressed now, as a player reading the screen would; not the home button.</summary>
    private bool PressSomeButton()
    {
        var buttons = SceneObject.FindAll<Button>().Where(b => b.IsInteractable && b.SceneObject.Name != "Home").ToList();
        if (buttons.Count == 0)
            return false;
        input.Tap(buttons[_random.Next(buttons.Count)].RectTransform.Rect.Center);
        return true;
    }

    private void Swipe()
    {
        var from = Point();
        float angle = (float)(_random.NextDouble() * Math.Tau);
        var to = Vector2.Clamp(from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 300f, Vector2.Zero, Size);
        input.Drag(from, to, _random.Next(2, 6)).Release();
    }

    private static Vector2 Size => new(Screen.DefaultWidth - 1, Screen.DefaultHeight - 1);

    private Vector2 Point() => new((float)_random.NextDouble() * Size.X, (float)_random.NextDouble() * Size.Y);
}
