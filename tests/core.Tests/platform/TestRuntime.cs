/*
 * Gives a test an engine of its own whose frames pass when Step is called. The constructor creates
 * the data folder and the Runtime over it and starts collecting log lines; Dispose undoes both.
 */
using Platform.Engine;

namespace Core.Tests.platform;

/// <summary>A headless run time over a fresh temporary data folder, removed on dispose; records the engine log.</summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime()
    {
        DataFolder = Directory.CreateTempSubdirectory("core-test-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataFolder = DataFolder, ContentFolder = Path.Combine(DataFolder, "content") });
        Runtime.Application.LogMessageReceived += (condition, _, type) =>
        {
            lock (Log)
            {
                // A line reads "type: condition"; the middle argument is dropped. The lock keeps
                // messages from several threads from corrupting the list.
                Log.Add($"{type}: {condition}");
            }
        };
    }

    public string DataFolder { get; }

    public Runtime Runtime { get; }

    public List<string> Log { get; } = new();

    public void Step(int frames = 1, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(deltaTime);
        }
    }

    public void Dispose()
    {
        // The runtime ends before its folder goes, since files it still held open could make the
        // delete fail.
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
