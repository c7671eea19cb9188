using Platform.Engine;

namespace Platform.Reactive.Tests;

/// <summary>A run time over a temporary data folder that is removed on dispose.</summary>
public sealed class TestRuntime : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("reactive-test-").FullName;

    public TestRuntime()
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
