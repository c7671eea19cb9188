namespace Core.Tests.Geometry;

using Platform.Engine;

/// <summary>A headless engine run time over a temporary data folder, removed on dispose.</summary>
internal sealed class EngineScope : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("geometry-test-").FullName;

    public EngineScope()
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content") });
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
