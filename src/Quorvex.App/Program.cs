namespace Quorvex.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var engine = EngineHost.Start(new EngineSettings());
        engine.RunFrames(args.Length > 0 && int.TryParse(args[0], out var n) ? n : 1);
        engine.Quit();
        return 0;
    }
}
