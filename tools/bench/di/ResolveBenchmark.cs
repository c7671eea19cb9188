/*
 * Compares resolving a scoped service that already exists with building a transient one from three
 * scoped dependencies, in both containers. Setup registers the same services on each side and
 * opens one scope apiece, which the benchmarks then share for the whole run. Each category pairs
 * the two containers, with Microsoft's as the baseline.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Microsoft.Extensions.DependencyInjection;
using Orn.DI;
using static Bench.di.ResolveBenchmarkServices;

namespace Bench.di;

/// <summary>Our container against Microsoft's on the two resolutions the composition code does most.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ResolveBenchmark
{
    private IConfigurableScope _ornScope = null!;
    private IServiceScope _msScope = null!;
    private ServiceProvider _msRoot = null!;

    [GlobalSetup]
    public void Setup()
    {
        var container = new Container();
        // The name given here must match the one passed to OpenScope below, which ties the opened
        // scope to these registrations.
        var config = container.Scope("bench");
        config.Register<ICached>(_ => new Cached()).ReuseScope();
        config.Register<IDep1>(_ => new Dep1()).ReuseScope();
        config.Register<IDep2>(_ => new Dep2()).ReuseScope();
        config.Register<IDep3>(_ => new Dep3()).ReuseScope();
        // This side builds the object in a hand-written factory, while Microsoft's container is
        // given only the type and has to work out the constructor call itself.
        config.Register<ITransient>(s => new Transient(s.Resolve<IDep1>(), s.Resolve<IDep2>(), s.Resolve<IDep3>()));
        _ornScope = container.OpenScope("bench");

        var services = new ServiceCollection();
        services.AddScoped<ICached, Cached>();
        services.AddScoped<IDep1, Dep1>();
        services.AddScoped<IDep2, Dep2>();
        services.AddScoped<IDep3, Dep3>();
        services.AddTransient<ITransient, Transient>();
        _msRoot = services.BuildServiceProvider();
        _msScope = _msRoot.CreateScope();

        // Warm both caches, so the cached case measures lookups only.
        CachedOrn();
        CachedMicrosoft();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The scope goes before the root provider that created it.
        _ornScope.Dispose();
        _msScope.Dispose();
        _msRoot.Dispose();
    }

    [Benchmark]
    [BenchmarkCategory("cached")]
    public object CachedOrn() => _ornScope.Resolve<ICached>();

    /// <summary>
    /// Two baselines can stand in one class because results are grouped by category; a ratio of
    /// 2.00 for CachedOrn would mean twice this method's time.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("cached")]
    public object CachedMicrosoft() => _msScope.ServiceProvider.GetRequiredService<ICached>();

    [Benchmark]
    [BenchmarkCategory("transient")]
    public object TransientOrn() => _ornScope.Resolve<ITransient>();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("transient")]
    public object TransientMicrosoft() => _msScope.ServiceProvider.GetRequiredService<ITransient>();
}
