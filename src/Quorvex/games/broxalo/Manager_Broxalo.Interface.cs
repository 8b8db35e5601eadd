/*
 * Pushes the room's state to its interface: texts, round icons, short-lived messages and whole
 * screens. Nothing here decides the game; the methods read the clock, the weapon, the wallet and
 * the score parts at the moment they are called, so whoever changes one of those calls the
 * matching method afterwards. The clock is the exception, refreshed from the running Update and
 * written only when the shown second changes. Widgets that are missing or destroyed are skipped,
 * so a room can be built without them.
 */
using System.Globalization;
using Quorvex;

public sealed partial class Manager_Broxalo
{
    private static readonly Color LastRound = Color.FromHex("#E63946");

    /// <summary>Minutes and seconds: 75 s reads "01:15".</summary>
    public static string FormatClock(int seconds)
    {
        // Time below zero reads "00:00". Minutes do not roll over into hours, so 3700 s reads
        // "61:40".
        seconds = Math.Max(0, seconds);
        return (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The whole seconds the clock shows: what is left of the room's time, or the time played without a limit.</summary>
    public int ClockSeconds => timeLimit > 0f ? (int)MathF.Ceiling(MathF.Max(0f, timeLimit - timer)) : (int)timer;

    private void UpdateTimerUI()
    {
        // With a limit the seconds are rounded up, so 0.2 s left still shows 1 and 0 appears only
        // when the time is spent; without one they are cut down.
        int shown = ClockSeconds;
        if (shown == _shownClock || !timerValueText.IsAlive())
            return;
        // Remembered only once a live text takes it, so a skipped write is tried again. The field
        // starts at -1, which no clock value equals, so the first write goes through.
        _shownClock = shown;
        timerValueText.Value = FormatClock(shown);
        timerValueText.Color = timeLimit > 0f && shown <= 10 ? LastRound : Color.White;
    }

    public void UpdateAmmoUI()
    {
        if (ammoValueText.IsAlive() && _playerWeapon.IsAlive())
            ammoValueText.Value = _playerWeapon.Ammo.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One icon per round left; all red on the last one.</summary>
    public void UpdateAmmoUI2()
    {
        // No weapon counts as no rounds, which hides every icon.
        int rounds = _playerWeapon.IsAlive() ? _playerWeapon.Ammo : 0;
        for (int i = 0; i < bulletImgsInstances.Count; i++)
        {
            var icon = bulletImgsInstances[i];
            if (!icon.IsAlive())
                continue;
            // With 3 rounds left, icons 0 to 2 stay on; rounds beyond the number of icons simply
            // have none.
            icon.SceneObject.SetActive(i < rounds);
            icon.Color = rounds == 1 ? LastRound : Color.White;
        }
    }

    public void ShowLastBulletWarning()
    {
        if (lastBulletScreenPrefab is null)
        {
            Log.Error("Reference of Last Bullet Screen not found on object " + Name, this);
            return;
        }
        Broxalo_Sounds.Play(Broxalo_Sounds.LastBullet);
        // A copy is shown and destroyed, so the template can serve again; as a child of the
        // in-game screen it disappears with it.
        var warning = SceneObject.Instantiate(lastBulletScreenPrefab, inGameScrenInstance?.Transform);
        warning.SetActive(true);
        SceneObject.Destroy(warning, 1.5f);
    }

    private void UpdateCoinUI()
    {
        float coins = GameManager.instance?.coins ?? 0f;
        var shown = MathF.Round(coins).ToString("0", CultureInfo.InvariantCulture);
        foreach (var text in new[] { inGameCoinsValueText, menuCoinsValueText, scoreboardCoinsValueText })
        {
            if (text.IsAlive())
                text.Value = shown;
        }
    }

    public void UpdateFindCountUI()
    {
        if (findCountValueText.IsAlive())
            findCountValueText.Value = findCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A gem found: it counts for this room's score and goes to the wallet at once.</summary>
    public void AddGemScore()
    {
        // The room's own count feeds GemPoints, while the wallet is credited separately, so
        // winning must not pay the gems into it again.
        roomGems += 1;
        GameManager.instance?.AddGems(1f);
        Broxalo_Sounds.Play(Broxalo_Sounds.Gem);
    }

    public void ShowSecretFound()
    {
        if (secretFoundScreenPrefab is null)
            return;
        secretFoundScreenPrefab.SetActive(true);
        // A second find within 1.5 s drops the earlier hide, so its message gets its full time.
        CancelInvoke(nameof(HideSecretFound));
        Invoke(nameof(HideSecretFound), 1.5f);
    }

    private void HideSecretFound() => secretFoundScreenPrefab?.SetActive(false);

    /// <summary>A wrong tap's puff where the nudged object stands.</summary>
    public void ShowWrongTap(Vector3 at)
    {
        if (wrongTapFx is not null)
            SceneObject.Instantiate(wrongTapFx, at, Quaternion.Identity);
    }

    public void EnableInGameUI()
    {
        menuScreenInstance?.SetActive(false);
        inGameScrenInstance?.SetActive(true);
        UpdateFindCountUI();
        UpdateAmmoUI();
        UpdateAmmoUI2();
    }

    private void DisableInGameUI() => inGameScrenInstance?.SetActive(false);

    private void EnableConfetti()
    {
        if (_confettiInstance is null)
            return;
        _confettiInstance.SetActive(true);
        foreach (var particles in _confettiInstance.GetComponentsInChildren<ParticleSystem>())
            particles.Play();
    }

    /// <summary>
    /// Runs after CalculateScore, which has floored the time, find and shoot parts at 0 and stored
    /// the total read here.
    /// </summary>
    private void UpdateFinalScoreUI()
    {
        Show(gemScoreValueText, GemPoints);
        Show(alienScoreValueText, alienScore);
        Show(timeScoreValueText, maxTimeScore);
        Show(findScoreValueText, maxFindScore);
        Show(shootScoreValueText, maxShootScore);
        Show(finalScoreValueText, GameManager.instance?.score ?? 0f);
    }

    private static void Show(Text? text, float value)
    {
        if (text.IsAlive())
            text.Value = MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
    }
}
