/*
 * Draws the last two layers of the screen, immediate-mode GUI commands and then ads, over canvases
 * that Draw has already painted. Commands are painted in list order, so a later one covers an
 * earlier one. The ad pass paints the banner first and then an open overlay across the whole
 * window, hiding most of what lies beneath. Both passes switch the shared flat shader to shapes
 * before filling and to textures before text. Ad captions go through the label cache, while GUI
 * text is laid out afresh on each call.
 */
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

internal sealed partial class UiRenderer
{
    private static readonly Color BoxBackground = new(0.08f, 0.09f, 0.14f, 0.72f);
    private static readonly Color ButtonBackground = new(0.22f, 0.5f, 0.95f, 0.95f);
    private static readonly Color AdBackground = new(0.1f, 0.11f, 0.17f, 0.97f);
    private static readonly Color AdAccent = new(1f, 0.78f, 0.2f);

    // the countdown's words change once a second, not once a frame: rebuilt only when the second does
    private int _countdownSeconds = -1;
    /// <summary>
    /// Both strings are built from the same whole second, so the one stored number tells whether
    /// either is stale.
    /// </summary>
    private string _countdown = "";
    private string _rewardCountdown = "";

    private void DrawGui(GuiBuffer gui)
    {
        var commands = gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var style = command.Style;
            var rect = command.ScreenRect;
            var tint = command.Tint;
            var background = style.Background;
            // A fully transparent background counts as unset for boxes and buttons; a label keeps
            // it and gets no panel at all.
            if (background.A <= 0f && command.Kind == GuiCommandKind.Box)
                background = BoxBackground;
            if (background.A <= 0f && command.Kind == GuiCommandKind.Button)
                background = ButtonBackground;
            if (background.A > 0f)
            {
                _flat.Shapes();
                RL.DrawRectangleRounded(RaylibConvert.ToRlRect(rect), 0.18f, 8, (background * tint).ToRl());
            }
            // Upper left is treated as a button's unset alignment, so such a caption is centred;
            // any other alignment is kept.
            var alignment = command.Kind == GuiCommandKind.Button && style.Alignment == TextAnchor.UpperLeft ? TextAnchor.MiddleCenter : style.Alignment;
            var inset = command.Kind == GuiCommandKind.Label ? rect : Inset(rect, 4f);
            _flat.Textures();
            _text.Draw(command.Text, inset, new TextPainter.Style
            {
                Size = style.FontSize,
                Bold = style.Bold || command.Kind == GuiCommandKind.Button,
                Alignment = alignment,
                Wrap = style.WordWrap,
                Truncate = false,
                LineSpacing = 1f,
                Color = style.TextColor * tint,
            });
        }
    }

    private void DrawAds()
    {
        if (AdsService.Banner is { } banner)
        {
            _flat.Shapes();
            var rect = banner.ScreenRect;
            RL.DrawRectangleRec(RaylibConvert.ToRlRect(rect), new RlColor(245, 245, 250, 255));
            RL.DrawRectangleLinesEx(RaylibConvert.ToRlRect(rect), 1f, new RlColor(180, 180, 190, 255));
            Label(AdCaption.Banner, "Test banner ad", rect, MathF.Max(12f, rect.Height * 0.38f), new Color(0.25f, 0.25f, 0.3f));
        }
        // A null overlay and a closed one both end the pass here, leaving just the banner.
        if (AdsService.Overlay is not { IsClosed: false } overlay)
            return;
        _flat.Shapes();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        // Sizes scale with the window's shorter side: at 1920 x 1080 the unit is 2, so the 44-unit
        // title is drawn at 88 pixels.
        float unit = MathF.Min(Screen.Width, Screen.Height) / 540f;
        RL.DrawRectangleRec(RaylibConvert.ToRlRect(screen), AdBackground.ToRl());
        bool rewarded = overlay.Format == AdFormat.Rewarded;
        var title = new Rect(0f, Screen.Height * 0.55f, Screen.Width, 80f * unit);
        Label(AdCaption.Title, rewarded ? "Rewarded video" : "Advertisement", title, 44f * unit, Color.White);
        Label(AdCaption.Unit, overlay.AdUnitId, new Rect(0f, Screen.Height * 0.55f - 40f * unit, Screen.Width, 36f * unit), 20f * unit, new Color(0.7f, 0.72f, 0.8f));
        if (rewarded)
        {
            var bar = new Rect(40f * unit, 90f * unit, Screen.Width - 80f * unit, 14f * unit);
            // The captions above left the shader on textures, so it has to go back to shapes
            // before the bar is filled.
            _flat.Shapes();
            RL.DrawRectangleRounded(RaylibConvert.ToRlRect(bar), 1f, 8, new RlColor(60, 64, 80, 255));
            var done = bar with { Width = bar.Width * overlay.Progress };
            if (done.Width > 0f)
                RL.DrawRectangleRounded(RaylibConvert.ToRlRect(done), 1f, 8, AdAccent.ToRl());
            Label(AdCaption.Reward, RewardCountdown(overlay.Remaining), new Rect(0f, 110f * unit, Screen.Width, 40f * unit), 22f * unit, Color.White);
        }
        var close = ActiveOverlay.CloseButtonRect;
        _flat.Shapes();
        var centre = RaylibConvert.ToRlPoint(close.Center);
        float radius = close.Width * 0.5f;
        // A rewarded ad shows its X from the start, faint until it can close, because its
        // countdown stands above the bar; other ads show the seconds left inside a ring until
        // then.
        if (overlay.CanClose || rewarded)
        {
            RL.DrawCircleV(centre, radius, new RlColor(255, 255, 255, overlay.CanClose ? 235 : 90));
            Label(AdCaption.Close, "X", close, close.Height * 0.55f, AdBackground.WithAlpha(1f));
        }
        else
        {
            RL.DrawCircleLinesV(centre, radius, new RlColor(255, 255, 255, 160));
            Label(AdCaption.Close, Countdown(overlay.Remaining), close, close.Height * 0.5f, Color.White);
        }
    }

    private string Countdown(float remaining)
    {
        UpdateCountdown(remaining);
        return _countdown;
    }

    private string RewardCountdown(float remaining)
    {
        UpdateCountdown(remaining);
        return _rewardCountdown;
    }

    /// <summary>
    /// Rounds up, so 4.2 seconds left reads 5 and changes to 4 only once 4.0 is reached. The
    /// initial -1 matches no remaining time of zero or more, so the first such call builds both
    /// strings.
    /// </summary>
    private void UpdateCountdown(float remaining)
    {
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds == _countdownSeconds)
            return;
        _countdownSeconds = seconds;
        _countdown = $"{MathF.Ceiling(remaining):0}";
        _rewardCountdown = $"Reward in {_countdown} s";
    }

    /// <summary>The ads' captions, each kept as a texture by the label cache like a canvas label.</summary>
    private enum AdCaption
    {
        Banner,
        Title,
        Unit,
        Reward,
        Close,
    }

    /// <summary>
    /// Cache keys, one per AdCaption member and indexed by its value: a new member needs another
    /// object here, or Label would index past the end.
    /// </summary>
    private readonly object[] _adCaptions = [new(), new(), new(), new(), new()];

    private void Label(AdCaption caption, string value, Rect rect, float size, Color color)
    {
        _flat.Textures();
        _labels.Draw(_adCaptions[(int)caption], value, rect, new TextPainter.Style
        {
            Size = size,
            Bold = true,
            Alignment = TextAnchor.MiddleCenter,
            LineSpacing = 1f,
            Color = color,
        });
    }

    /// <summary>
    /// Sizes stop at zero: a rect 6 wide inset by 4 gets width 0, not -2.
    /// </summary>
    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));
}
