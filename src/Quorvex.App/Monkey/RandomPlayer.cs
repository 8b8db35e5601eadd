namespace Quorvex.App;

/// <summary>
/// A seeded random player: whenever its input runs dry it queues the next gesture (a mouse move, click, drag,
/// swipe, key tap or held key, or a pause) anywhere on the portrait screen. It goes round the app in rounds: each
/// round visits every built game and every developer scene once, in an order drawn from the seed, so where it goes
/// never depends on where its clicks happen to land. In the launcher it now and then clicks the card of the round's
/// next stop; inside, it now and then presses a button on screen, so it gets past title pop-ups into play, and it
/// heads back once the stop has had its frames. A stop left early (a stray Esc, a random tap on the way out) is
/// entered again until it has had them.
/// </summary>
public sealed class RandomPlayer(ScriptedInput input, int seed)
{
    /// <summary>The shortest and longest visit drawn when <see cref="VisitFrames"/> is 0.</summary>
    public const int ShortestVisit = 600, LongestVisit = 3600;

    private static readonly Key[] TapKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Enter, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.C];

    private static readonly Key[] HoldKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];

    private readonly Random _random = new(seed);
    private readonly List<string> _round = [];
    private readonly Dictionary<string, int> _spent = [], _length = [];

    /// <summary>Frames each stop gets in a round; 0 draws a length between <see cref="ShortestVisit"/> and <see cref="LongestVisit"/> for each.</summary>
    public int VisitFrames { get; set; }

    /// <summary>Rounds begun, by <see cref="BeginRound"/> or at a choice in the launcher once a round is done.</summary>
    public int Rounds { get; private set; }

    /// <summary>The stops of the current round not yet given their frames, in the order they come.</summary>
    public IReadOnlyList<string> StopsLeft => _round;

    /// <summary>
    /// Begins a round now: every built game and developer scene still to visit, in an order drawn from the seed (so
    /// each stop follows different others from round to round). A round also begins by itself once the last is done.
    /// </summary>
    public void BeginRound()
    {
        _round.Clear();
        _spent.Clear();
        _length.Clear();
        _round.AddRange(MonkeyRun.TourStops().Select(s => s.Name));
        for (int i = _round.Count - 1; i > 0; i--)
        {
            int j = _random.Next(i + 1);
            (_round[i], _round[j]) = (_round[j], _round[i]);
        }
        Rounds++;
    }

    /// <summary>Queues a gesture when the previous one has been played out; call once before every frame.</summary>
    public void Feed()
    {
        var here = Here();
        if (here is not null)
            _spent[here] = _spent.GetValueOrDefault(here) + 1;
        if (input.PendingFrames > 0)
            return;
        // a player who found a busy screen could stay for ever; this one has somewhere else to be
        if (here is not null && _spent[here] > LengthOf(here))
        {
            input.TapKey(Key.Escape);
            return;
        }
        if (here is null && SceneObject.FindFirst<LauncherMenu>() is { } menu && _random.NextDouble() < 0.25)
        {
            ChooseNextStop(menu);
            return;
        }
        // a player on a start, end or menu screen reads it and presses its buttons more often than one in play
        if (here is not null && _random.NextDouble() < (GameManager.IsPlaying ? 0.04 : 0.12) && PressSomeButton())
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

    /// <summary>The stop the app is at (a game's id, a developer scene's name, else its build's first scene), or null in the launcher.</summary>
    private static string? Here()
    {
        if (GameSwitcher.InLauncher)
            return null;
        return GameSwitcher.CurrentGame?.Id ?? GameSwitcher.CurrentAppScene ?? EngineHost.Current.Scenes.Catalog.NameAt(0);
    }

    private int LengthOf(string stop)
    {
        if (VisitFrames > 0)
            return VisitFrames;
        if (!_length.TryGetValue(stop, out int length))
            _length[stop] = length = _random.Next(ShortestVisit, LongestVisit);
        return length;
    }

    /// <summary>Taps the card of the round's next stop that has not had its frames; a new round once none is left.</summary>
    private void ChooseNextStop(LauncherMenu menu)
    {
        _round.RemoveAll(stop => _spent.GetValueOrDefault(stop) >= LengthOf(stop) || menu.ButtonFor(stop) is null);
        if (_round.Count == 0)
            BeginRound();
        if (_round.Count > 0 && menu.ButtonFor(_round[0]) is { } button)
            input.Tap(button.RectTransform.Rect.Center);
    }

    /// <summary>
    /// Taps the middle of a button that can be pressed now, as a player reading the screen would: the bigger the
    /// button, the likelier (a screen's Play stands out among a store's rows of small Buy buttons); not the home button.
    /// </summary>
    private bool PressSomeButton()
    {
        var buttons = SceneObject.FindAll<Button>().Where(b => b.IsInteractable && b.SceneObject.Name != "Home").ToList();
        float total = 0f;
        foreach (var button in buttons)
            total += Area(button);
        if (!(total > 0f))
            return false;
        float pick = (float)_random.NextDouble() * total;
        var chosen = buttons[^1];
        foreach (var button in buttons)
        {
            if ((pick -= Area(button)) < 0f)
            {
                chosen = button;
                break;
            }
        }
        input.Tap(chosen.RectTransform.Rect.Center);
        return true;
    }

    private static float Area(Button button)
    {
        var rect = button.RectTransform.Rect;
        return MathF.Max(0f, rect.Width) * MathF.Max(0f, rect.Height);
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
