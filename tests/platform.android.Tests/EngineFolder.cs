using Platform.Engine;

namespace Platform.Android.Tests;

/// <summary>A headless run time over a fresh temporary data folder, removed on dispose.</summary>
public sealed class EngineFolder : IDisposable
{
    public EngineFolder()
    {
        Path = Directory.CreateTempSubdirectory("android-test-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataFolder = Path });
    }

    public string Path { get; }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
