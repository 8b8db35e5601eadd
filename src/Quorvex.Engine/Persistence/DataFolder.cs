namespace Quorvex.Engine;

/// <summary>Where a user's preferences and logs live.</summary>
public static class DataFolder
{
    public const string AppName = "quorvex";

    /// <summary>
    /// The configured folder, which must be absolute, or the user's data folder by the XDG rules:
    /// <c>$XDG_DATA_HOME/quorvex</c> when that is set and absolute, else <c>~/.local/share/quorvex</c>.
    /// </summary>
    public static string Resolve(string? configured) => Resolve(configured, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? configured, Func<string, string?> environment)
    {
        if (configured is not null)
        {
            if (!Path.IsPathFullyQualified(configured))
                throw new ArgumentException($"The data folder must be an absolute path, not \"{configured}\".", nameof(configured));
            return Path.GetFullPath(configured);
        }
        return Path.Combine(UserDataHome(environment), AppName);
    }

    private static string UserDataHome(Func<string, string?> environment)
    {
        // the XDG rules ignore a relative XDG_DATA_HOME
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return xdg;
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }
}
