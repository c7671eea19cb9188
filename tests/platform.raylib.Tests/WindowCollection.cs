namespace Platform.Raylib.Tests;

/// <summary>Raylib's window is process-wide: every window test runs in this one collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
