namespace Desktop.Tests;

/// <summary>Raylib's window is process-wide: every window test runs in this one collection, one at a time (xunit reads collection definitions only from the test assembly, so each window test project declares its own).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>, ICollectionFixture<TestComponentTypes>
{
    public const string Name = "Window";
}
