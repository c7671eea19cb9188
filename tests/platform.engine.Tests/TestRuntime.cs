/*
 * Wraps a Runtime for tests, with folders of its own, a collected log and stepping in fixed
 * frames.
 */
using Platform.Engine;

namespace Platform.Engine.Tests;

/// <summary>A run time over a fresh temporary data folder, removed on dispose.</summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime(string? dataFolder = null, string? contentFolder = null, IFileLayer? files = null)
    {
        // Only a folder made here is deleted on dispose; one passed in stays with the caller.
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("engine-test-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataFolder = DataFolder, ContentFolder = contentFolder ?? Path.Combine(DataFolder, "content"), Files = files });
        // Attached once the run time exists, so messages logged during its construction are not in
        // Log. Entries read like "Error: text".
        Runtime.Application.LogMessageReceived += (condition, _, type) => Log.Add($"{type}: {condition}");
    }

    private readonly bool _ownsFolder;

    public string DataFolder { get; }
    public Runtime Runtime { get; }
    public List<string> Log { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Frames are a fixed sixtieth of a second, so 15 steps are 0.25 s whatever the
            // machine's speed.
            Runtime.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        // Comes before the deletion, so the run time is done with the folder when it disappears.
        Runtime.Dispose();
        if (_ownsFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
