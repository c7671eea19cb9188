/*
 * Gives a container empty interface and class pairs, so resolving them costs lookup and
 * construction rather than work inside a service. Transient has a single constructor taking three
 * interfaces, so building it makes the container resolve three further services first.
 */
namespace Bench.di;

/// <summary>The services both containers build: one cached, three dependencies, one transient over them.</summary>
internal static class ResolveBenchmarkServices
{
    internal interface ICached
    {
    }

    internal interface IDep1
    {
    }

    internal interface IDep2
    {
    }

    internal interface IDep3
    {
    }

    internal interface ITransient
    {
    }

    internal sealed class Cached : ICached
    {
    }

    internal sealed class Dep1 : IDep1
    {
    }

    internal sealed class Dep2 : IDep2
    {
    }

    internal sealed class Dep3 : IDep3
    {
    }

    internal sealed class Transient : ITransient
    {
        public Transient(IDep1 dep1, IDep2 dep2, IDep3 dep3)
        {
            Dep1 = dep1;
            Dep2 = dep2;
            Dep3 = dep3;
        }

        public IDep1 Dep1 { get; }

        public IDep2 Dep2 { get; }

        public IDep3 Dep3 { get; }
    }
}
