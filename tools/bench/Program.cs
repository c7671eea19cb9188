using Bench.Desktop;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [SecondStartRun.Argument, var dataFolder])
        {
            return SecondStartRun.Run(dataFolder);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
