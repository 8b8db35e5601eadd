using BenchmarkDotNet.Running;

namespace Quorvex.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // a check of the physics suite itself: on one thread its two worlds hold the same pile
        if (args is ["--same-pile", var count])
        {
            Physics.PhysicsStepBench.CheckSamePile(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
