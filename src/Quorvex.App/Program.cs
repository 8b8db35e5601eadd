namespace Quorvex.App;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Build(AppRunner.Run).Parse(args).Invoke();
}
