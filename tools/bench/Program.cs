using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    // Each run builds its own copy of the benchmarks, which takes its time on a busy machine.
    public static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, ManualConfig.Union(DefaultConfig.Instance, new ManualConfig { BuildTimeout = TimeSpan.FromMinutes(10) }));
}
