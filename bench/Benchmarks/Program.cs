using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        // Whole-process figures are not BenchmarkDotNet's to take: a start happens once per process.
        if (args.Length > 0 && args[0] == "window-start") return WindowStart.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
