namespace Quorvex.App;

public static class Program
{
    public static int Main(string[] args)
    {
        // the developer scenes register here, before the command line checks a --scene against them; the games are
        // each an entry with its build in GameCatalog, so there is nothing to register for them
        StartMarks.Mark("Main");
        StartupProfile.Start();
        StartMarks.Mark("jit profile");
        AppContent.RegisterAll();
        StartMarks.Mark("content registered");
        return CommandLine.Run(args, AppRunner.Run);
    }
}
