using Platform.Engine;

namespace Core.Tests.Prefs;

/// <summary>A current engine run time over a fresh data folder, removed on dispose.</summary>
internal sealed class PrefsRuntime : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    public PrefsRuntime()
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content") });
    }

    public Runtime Runtime { get; }

    public StoredPreferences Store => Runtime.Prefs;

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
