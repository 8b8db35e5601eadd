namespace Quorvex.App;

public static class Program
{
    public static int Main(string[] args)
    {
        // the games register their builds here, so the command line can check a --game against them
        StartupProfile.Start();
        AppContent.RegisterAll();
        return CommandLine.Run(args, AppRunner.Run);
    }
}
