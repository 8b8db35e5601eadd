/*
 * Checks the path of the settings from saved Preferences through AppSettings.Load and Apply to the
 * engine's volume, display and quality state, and the panel that changes them. Panel tests work
 * through the launcher with keys, clicks or direct Change calls. What must outlast a run is
 * checked by calling Restart, then loading and applying again.
 */
using Quorvex.App;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class SettingsTests : AppTest
{
    /// <summary>
    /// The panel belongs to the launcher menu, so this can only be used while the launcher is
    /// showing.
    /// </summary>
    private SettingsPanel Panel => Menu.Settings!;

    [Fact]
    public void Defaults_AreApplied_WhenNothingIsSaved()
    {
        AppSettings.Load().Apply();
        Assert.Equal((1f, 1, 60, AppSettings.DefaultQuality), (AudioListener.Volume, DisplaySettings.VSync, DisplaySettings.TargetFrameRate, QualityPresets.Level));
    }

    [Fact]
    public void SettingsChosenOnThePanel_AreApplied_AndPersistAcrossARestart()
    {
        Frames();
        Click(Menu.SettingsButton!);
        Assert.True(Panel.IsOpen);
        // Opening the panel switches the launcher's navigator off; otherwise the same key presses
        // would also move the highlight behind it. The panel has a navigator of its own.
        Assert.False(Navigator.Enabled);
        var panel = Panel.Navigator!;

        Press(Key.Left);                      // volume 100% -> 90%
        Press(Key.Left);                      // -> 80%
        // The rows are volume, sound, vertical sync, frame rate, quality and colour-blind shapes,
        // numbered 0 to 5. Two presses pass over sound, which is why Muted is still false after
        // the restart.
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Enter);                     // vertical sync off
        Press(Key.Down);
        Press(Key.Right);                     // 60 -> 120
        Press(Key.Right);                     // -> unlimited
        Press(Key.Down);
        Press(Key.Left);                      // quality one lower
        Press(Key.Down);
        Press(Key.Enter);                     // colour-blind shapes on
        Assert.Equal(5, panel.Index);
        Assert.True(ColorBlindMode.Enabled);

        Assert.Equal(0.8f, AudioListener.Volume, 4);
        Assert.Equal((0, -1, AppSettings.DefaultQuality - 1), (DisplaySettings.VSync, DisplaySettings.TargetFrameRate, QualityPresets.Level));
        Assert.Contains(Panel.GetComponentsInChildren<Text>(), t => t.Value == "Unlimited");

        // Esc closes just the panel here; the launcher stays and its navigator takes the keys
        // again.
        Press(Key.Escape);
        Assert.False(Panel.IsOpen);
        Assert.True(Navigator.Enabled);
        Assert.True(GameSwitcher.InLauncher);

        Restart();
        Assert.Equal(-1, DisplaySettings.TargetFrameRate); // the engine's own default before the app applies its settings
        var loaded = AppSettings.Load();
        loaded.Apply();
        Assert.Equal((0.8f, false, false, -1, AppSettings.DefaultQuality - 1), (loaded.Volume, loaded.Muted, loaded.VSync, loaded.FrameRate, loaded.Quality));
        Assert.Equal(0.8f, AudioListener.Volume, 4);
        Assert.Equal(0, DisplaySettings.VSync);
        Assert.True(loaded.ColorBlind);
        Assert.True(ColorBlindMode.Enabled);
    }

    [Fact]
    public void Mute_SilencesTheMasterVolume_AndKeepsTheVolumeToComeBackTo()
    {
        Frames();
        Panel.Open();
        Frames();
        Panel.Change(SettingRow.Volume, -1);
        // The same +1 mutes and unmutes, so this row is a toggle. Volume comes back at 0.9 and not
        // 1, which shows that muting leaves the chosen volume alone.
        Panel.Change(SettingRow.Sound, +1);
        Assert.Equal(0f, AudioListener.Volume);
        Panel.Change(SettingRow.Sound, +1);
        Assert.Equal(0.9f, AudioListener.Volume, 4);
        Assert.False(Preferences.GetBool(AppSettings.MuteKey));
    }

    [Fact]
    public void OpenPanel_TakesTheMouse_FromTheLauncherBehindIt()
    {
        Frames();
        var card = Menu.Cards.Single(c => c.Game.Id == BuiltGame);
        Panel.Open();
        Frames();

        // The click lands where the card is, but the open panel must keep it from starting the
        // game.
        Click(card.Button);
        Assert.True(GameSwitcher.InLauncher);

        var down = Panel.GetComponentsInChildren<Button>().Single(b => b.Name == "Volume down");
        Click(down);
        Assert.Equal(0.9f, AudioListener.Volume, 4);
        Assert.Equal("90%", UiKit.CaptionOf(Panel.GetComponentsInChildren<Button>().Single(b => b.Name == "Volume value")).Value);
    }

    [Fact]
    public void QualityRow_NamesTheRunningPreset_WhileTheFrameRateHoldsTheRunUnderTheChosenOne()
    {
        var quality = new AutoQuality();
        void Play(float seconds, float fps)
        {
            // Time is played as whole frames, so 4 s at 30 frames per second is 120 steps.
            // Rounding comes before the cast because the cast alone would cut a product just below
            // a whole number down by one.
            for (int i = 0; i < (int)MathF.Round(seconds * fps); i++)
            {
                Engine.Step(1f / fps);
                Shell.AfterFrame();
                quality.AfterFrame();
            }
        }
        string Shown() => UiKit.CaptionOf(Panel.GetComponentsInChildren<Button>().Single(b => b.Name == "Quality value")).Value;

        Play(0.1f, 60f);
        Panel.Open();
        Play(0.1f, 60f);
        Assert.Equal("Medium", Shown());

        Play(4f, 30f);                        // too slow: the run steps down to "Low", the choice stays
        Assert.Equal(AppSettings.DefaultQuality, AppSettings.Load().Quality);
        Assert.Equal("Medium (running Low)", Shown());

        Play(30f, 100f);                      // room to spare: back up to the choice
        Assert.Equal("Medium", Shown());

        // The run is slowed again so that the next choice is made while it is below the chosen
        // preset. Going from Medium to High must then show no "running" note.
        Play(4f, 30f);
        Panel.Change(SettingRow.Quality, +1);  // choosing again moves the run to the new choice at once
        Assert.Equal("High", Shown());
    }

    /// <summary>
    /// A frame rate of 45 is not one on offer and falls back to 60, while quality is clamped to its
    /// range: 99 becomes 5 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(AppSettings.FrameRateKey, 45, 60)]
    [InlineData(AppSettings.QualityKey, 99, 5)]
    [InlineData(AppSettings.QualityKey, -3, 0)]
    public void BadSavedValues_FallBackOrClamp(string key, int saved, int expected)
    {
        Preferences.SetInt(key, saved);
        var settings = AppSettings.Load();
        Assert.Equal(expected, key == AppSettings.FrameRateKey ? settings.FrameRate : settings.Quality);
    }

    [Fact]
    public void BadSavedVolume_IsClampedOrReset()
    {
        Preferences.SetFloat(AppSettings.VolumeKey, 3f);
        Assert.Equal(1f, AppSettings.Load().Volume);
        // NaN needs a case of its own because it compares false with both limits and so passes
        // through an ordinary clamp. It is reset to full volume, whereas 3 and -1 go to the
        // nearest limit.
        Preferences.SetFloat(AppSettings.VolumeKey, float.NaN);
        Assert.Equal(1f, AppSettings.Load().Volume);
        Preferences.SetFloat(AppSettings.VolumeKey, -1f);
        Assert.Equal(0f, AppSettings.Load().Volume);
    }
}
