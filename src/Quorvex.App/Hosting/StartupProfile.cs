using System.Runtime;

namespace Quorvex.App;

/// <summary>
/// Multi-core JIT for the app's start: the runtime records which methods a start compiles, and on the next start
/// a background thread compiles them ahead of the main thread. The profile lives in the user's cache folder; where
/// it cannot be written the runtime simply does without.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start()
    {
        try
        {
            var folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorvex", "cache");
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // no cache folder: the start compiles as it goes
        }
    }
}
