using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>The one test that runs the process-wide start-up; it happens once per process.</summary>
[Collection(LoggingCoreCollection.Name)]
public sealed class LoggingEngineTests
{
    [Fact]
    public void StartUpKeepsThePreviousLogAsBakAndRunsOnce()
    {
        using var engine = new EngineTestRuntime();
        var log = Path.Combine(engine.Runtime.Application.temporaryCachePath, "LinuxPlayer-log.txt");
        File.WriteAllText(log, "previous run");
        var previous = Logging.control.GetSettings();

        LoggingEngine.Init();
        var file = LoggingEngine.defaultLogHandlerFile;
        LoggingEngine.Init();
        LoggingEngine.InitEngineCore();

        Assert.Equal("previous run", File.ReadAllText(log + ".bak"));
        Assert.Equal("previous run", File.ReadAllText(log));
        Assert.Same(file, LoggingEngine.defaultLogHandlerFile);
        Assert.IsType<LogHandlerFile>(file);
        var settings = Logging.control.GetSettings();
        Assert.Equal(["Console", "Engine log", "log.txt", "OnScreenLog"], settings.formatSettings!.Keys);
        // Keep the process-wide core quiet for the other tests.
        Logging.control.SetLogHandler(LoggingEngine.LOG_HANDLER_GROUP_ENGINE_LOG, null);
        Logging.control.SetLogHandler(LoggingEngine.LOG_HANDLER_GROUP_DEFAULT_FILE, null);
        Logging.control.SetSettings(previous);
    }
}
