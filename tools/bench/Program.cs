using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Each run builds its own copy of the benchmarks, which takes its time on a busy machine.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, ManualConfig.Union(DefaultConfig.Instance, new ManualConfig { BuildTimeout = TimeSpan.FromMinutes(10) }));
        return 0;
    }
}
