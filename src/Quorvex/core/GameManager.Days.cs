using System.Globalization;

public sealed partial class GameManager
{
    /// <summary>The day count on a first opening, when no earlier one was recorded.</summary>
    public const int NEVER_OPENED_DAYS = 9999999;

    // local date and time without offset or culture, so it parses back to the same wall-clock moment
    private const string OpenDateFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    /// <summary>The local clock the day count reads; tests replace it.</summary>
    public static Func<DateTime> Clock = () => DateTime.Now;

    private void CalculateGameClosedDays()
    {
        if (!Preferences.HasKey(GAME_OPEN_KEY))
        {
            gameClosedDayCount = NEVER_OPENED_DAYS;
            return;
        }
        var text = Preferences.GetString(GAME_OPEN_KEY);
        if (!DateTime.TryParseExact(text, OpenDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var opened))
            opened = DateTime.MinValue;
        gameClosedDayCount = (Clock().Date - opened).Days;
    }

    private void SaveGameOpenDay()
        => Preferences.SetString(GAME_OPEN_KEY, Clock().ToString(OpenDateFormat, CultureInfo.InvariantCulture));
}
