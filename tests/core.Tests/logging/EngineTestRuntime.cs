/*
 * Gives each test its own engine run time, with data and content folders inside one temporary
 * folder.
 */
using Platform.Engine;

namespace Core.Tests.logging;

/// <summary>An engine run time over fresh data and content folders that records the engine log.</summary>
public sealed class EngineTestRuntime : IDisposable
{
    private readonly TempFolder _folder = new();

    public EngineTestRuntime(RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        ContentFolder = _folder.File("content");
        Directory.CreateDirectory(ContentFolder);
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.File("data"), ContentFolder = ContentFolder, Platform = platform });
        Runtime.Application.LogMessageReceived += (condition, _, type) =>
        {
            // Callbacks may arrive on several threads, and List is not built for concurrent adds.
            // Take the same lock to read while messages can still come in.
            lock (EngineLog)
            {
                EngineLog.Add((type, condition));
            }
        };
    }

    public Runtime Runtime { get; }

    public string ContentFolder { get; }

    public List<(LogType Type, string Text)> EngineLog { get; } = [];

    public void Dispose()
    {
        // The run time goes first, because its folders lie inside the temporary folder.
        Runtime.Dispose();
        _folder.Dispose();
    }
}
