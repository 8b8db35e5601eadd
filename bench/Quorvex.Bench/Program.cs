using BenchmarkDotNet.Running;

namespace Quorvex.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // whole-scene frame figures time their own frames; everything else is a BenchmarkDotNet suite
        if (args is ["characters"])
            Characters.CharacterFrames.Run(Console.Out);
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
