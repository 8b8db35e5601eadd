using System.Globalization;

namespace Quorvex.App;

/// <summary>
/// The settings panel over the launcher: volume, mute, vertical sync, frame-rate cap, quality and the
/// colour-blind cues. Each change is saved and applied at once. Left and Right change the highlighted row;
/// Esc or Done closes it.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    private const float Left = 30f, Top = 130f, BodyWidth = 480f, RowTop = 84f, RowStep = 64f;

    private readonly List<(Text Value, Func<AppSettings, string> Show)> _rows = [];
    private readonly List<Action<AppSettings, int>> _changes = [];
    private MenuNavigator? _launcher;

    public AppSettings Values { get; private set; } = new();

    public MenuNavigator? Navigator { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Builds the panel, closed, as the last child of the page so it covers everything else.</summary>
    public static SettingsPanel Build(Transform page, MenuNavigator launcher)
    {
        var shade = Ui.Panel("Settings", page, Palette.Shade, 0f, 0f, LauncherScreen.Width, Screen.DefaultHeight);
        var panel = shade.SceneObject.AddComponent<SettingsPanel>();
        panel._launcher = launcher;
        panel.Values = AppSettings.Load();
        var navigator = shade.SceneObject.AddComponent<MenuNavigator>();
        navigator.OnBack = panel.Close;
        panel.Navigator = navigator;

        var body = Ui.Panel("Body", shade.Transform, Palette.Card, Left, Top, BodyWidth, 564f).Transform;
        navigator.Highlight = Ui.Panel("Highlight", body, Palette.Highlight, 0f, 0f, 0f, 0f);
        navigator.Highlight.RaycastTarget = false;
        Ui.Label("Title", body, "SETTINGS", 32, Palette.Ink, 24f, 20f, 300f, 44f, bold: true);

        panel.Row(navigator, body, SettingRow.Volume, "Volume", v => $"{MathF.Round(v.Volume * 100f).ToString(CultureInfo.InvariantCulture)}%",
            (v, step) => v.Volume = MathF.Round(v.Volume * 10f + step) / 10f);
        panel.Row(navigator, body, SettingRow.Sound, "Sound", v => v.Muted ? "Muted" : "On", (v, _) => v.Muted = !v.Muted);
        panel.Row(navigator, body, SettingRow.VSync, "Vertical sync", v => v.VSync ? "On" : "Off", (v, _) => v.VSync = !v.VSync);
        panel.Row(navigator, body, SettingRow.FrameRate, "Frame rate", v => AppSettings.FrameRateName(v.FrameRate),
            (v, step) => v.FrameRate = Cycle(AppSettings.FrameRates, v.FrameRate, step));
        panel.Row(navigator, body, SettingRow.Quality, "Quality", v => QualityPresets.Names[v.Quality],
            (v, step) => v.Quality = v.Quality + step);
        panel.Row(navigator, body, SettingRow.ColorBlind, "Colour-blind", v => v.ColorBlind ? "Shapes" : "Off", (v, _) => v.ColorBlind = !v.ColorBlind);

        var done = Ui.Button("Done", body, "Done", Palette.Button, 140f, RowTop + 6 * RowStep + 24f, 200f, 52f, panel.Close);
        navigator.Items.Add(new MenuItem(done));
        shade.SceneObject.SetActive(false);
        return panel;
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
        Ui.Label($"{label} label", body, label, 20, Palette.Ink, 24f, y, 170f, 52f);
        Ui.Button($"{label} down", body, "<", Palette.Button, 200f, y, 52f, 52f, () => Change(row, -1));
        var value = Ui.Button($"{label} value", body, show(Values), Palette.Button, 258f, y, 140f, 52f, () => Change(row, +1), fontSize: 18);
        Ui.Button($"{label} up", body, ">", Palette.Button, 404f, y, 52f, 52f, () => Change(row, +1));
        _rows.Add((Ui.CaptionOf(value), show));
        _changes.Add(change);
        navigator.Items.Add(new MenuItem(value, () => Change(row, -1), () => Change(row, +1)));
    }

    private void Refresh()
    {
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
