using System.Globalization;

namespace Quorvex.App;

/// <summary>
/// The settings panel over the launcher: volume, mute, vertical sync, frame-rate cap, quality and the
/// colour-blind cues. Each change is saved and applied at once. Left and Right change the highlighted row;
/// Esc or Done closes it. The quality row names the preset chosen and, while the frame rate holds the run on a
/// lower one, the preset running: "High (running Medium)".
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    private const float Left = 30f, Top = 130f, BodyWidth = 480f, RowTop = 84f, RowStep = 64f;

    private readonly List<(Text Value, Func<AppSettings, string> Show)> _rows = [];
    private readonly List<Action<AppSettings, int>> _changes = [];
    private MenuNavigator? _launcher;
    private int _shownLevel = -1;

    public AppSettings Values { get; private set; } = new();

    public MenuNavigator? Navigator { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Builds the panel, closed, as the last child of the page so it covers everything else.</summary>
    public static SettingsPanel Build(Transform page, MenuNavigator launcher)
    {
        var shade = UiKit.Picture(page, "Settings", Anchor.TopLeft, new Vector2(0f, 0f), new Vector2(LauncherScreen.Width, Screen.DefaultHeight), Palette.Shade, catchesPointer: true);
        var panel = shade.SceneObject.AddComponent<SettingsPanel>();
        panel._launcher = launcher;
        panel.Values = AppSettings.Load();
        var navigator = shade.SceneObject.AddComponent<MenuNavigator>();
        navigator.OnBack = panel.Close;
        panel.Navigator = navigator;

        var body = UiKit.Picture(shade.Transform, "Body", Anchor.TopLeft, new Vector2(Left, -Top), new Vector2(BodyWidth, 564f), Palette.Card, catchesPointer: true).Transform;
        navigator.Highlight = UiKit.Picture(body, "Highlight", Anchor.TopLeft, Vector2.Zero, Vector2.Zero, Palette.Highlight);
        UiKit.Label(body, "Title", "SETTINGS", Anchor.TopLeft, new Vector2(24f, -20f), new Vector2(300f, 44f), 32, Palette.Ink, bold: true, alignment: TextAnchor.MiddleLeft);

        panel.Row(navigator, body, SettingRow.Volume, "Volume", v => $"{MathF.Round(v.Volume * 100f).ToString(CultureInfo.InvariantCulture)}%",
            (v, step) => v.Volume = MathF.Round(v.Volume * 10f + step) / 10f);
        panel.Row(navigator, body, SettingRow.Sound, "Sound", v => v.Muted ? "Muted" : "On", (v, _) => v.Muted = !v.Muted);
        panel.Row(navigator, body, SettingRow.VSync, "Vertical sync", v => v.VSync ? "On" : "Off", (v, _) => v.VSync = !v.VSync);
        panel.Row(navigator, body, SettingRow.FrameRate, "Frame rate", v => AppSettings.FrameRateName(v.FrameRate),
            (v, step) => v.FrameRate = Cycle(AppSettings.FrameRates, v.FrameRate, step));
        panel.Row(navigator, body, SettingRow.Quality, "Quality", v => QualityName(v.Quality, QualityPresets.Level),
            (v, step) => v.Quality = v.Quality + step);
        panel.Row(navigator, body, SettingRow.ColorBlind, "Colour-blind", v => v.ColorBlind ? "Shapes" : "Off", (v, _) => v.ColorBlind = !v.ColorBlind);

        var done = UiKit.Button(body, "Done", "Done", Anchor.TopLeft, new Vector2(140f, -(RowTop + 6 * RowStep + 24f)), new Vector2(200f, 52f), Palette.Button, panel.Close, fontSize: 22, captionColor: Palette.Ink);
        navigator.Items.Add(new MenuItem(done));
        shade.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The quality row's value: the chosen preset, and the one running when that is another.</summary>
    public static string QualityName(int chosen, int running)
    {
        var names = QualityPresets.Names;
        var name = names[Math.Clamp(chosen, 0, names.Count - 1)];
        if (running == chosen || running < 0 || running >= names.Count)
            return name;
        return $"{name} (running {names[running]})";
    }

    // the running preset steps with the frame rate while the panel is open
    protected override void Update()
    {
        if (QualityPresets.Level != _shownLevel)
            Refresh();
    }

    public void Open()
    {
        if (IsOpen)
            return;
        Values = AppSettings.Load();
        Refresh();
        SceneObject.SetActive(true);
        if (_launcher is not null)
            _launcher.Enabled = false;
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        SceneObject.SetActive(false);
        if (_launcher is not null)
            _launcher.Enabled = true;
    }

    /// <summary>Changes a row by a step (-1 or +1), then saves and applies the settings.</summary>
    public void Change(SettingRow row, int step)
    {
        _changes[(int)row](Values, step);
        Values.SaveAndApply();
        Refresh();
    }

    private void Row(MenuNavigator navigator, Transform body, SettingRow row, string label, Func<AppSettings, string> show, Action<AppSettings, int> change)
    {
        float y = RowTop + (int)row * RowStep;
        UiKit.Label(body, $"{label} label", label, Anchor.TopLeft, new Vector2(24f, -y), new Vector2(170f, 52f), 20, Palette.Ink, alignment: TextAnchor.MiddleLeft);
        UiKit.Button(body, $"{label} down", "<", Anchor.TopLeft, new Vector2(200f, -y), new Vector2(52f, 52f), Palette.Button, () => Change(row, -1), fontSize: 22, captionColor: Palette.Ink);
        var value = UiKit.Button(body, $"{label} value", show(Values), Anchor.TopLeft, new Vector2(258f, -y), new Vector2(140f, 52f), Palette.Button, () => Change(row, +1), fontSize: 18, captionColor: Palette.Ink);
        // a long value ("High (running Medium)") wraps and shrinks to stay inside its button
        var caption = UiKit.CaptionOf(value);
        caption.BestFit = true;
        caption.MinSize = 11;
        caption.MaxSize = 18;
        UiKit.Button(body, $"{label} up", ">", Anchor.TopLeft, new Vector2(404f, -y), new Vector2(52f, 52f), Palette.Button, () => Change(row, +1), fontSize: 22, captionColor: Palette.Ink);
        _rows.Add((caption, show));
        _changes.Add(change);
        navigator.Items.Add(new MenuItem(value, () => Change(row, -1), () => Change(row, +1)));
    }

    private void Refresh()
    {
        _shownLevel = QualityPresets.Level;
        foreach (var (text, show) in _rows)
            text.Value = show(Values);
    }

    private static int Cycle(IReadOnlyList<int> options, int current, int step)
    {
        int i = 0;
        for (; i < options.Count && options[i] != current; i++) { }
        return options[((i + step) % options.Count + options.Count) % options.Count];
    }
}
