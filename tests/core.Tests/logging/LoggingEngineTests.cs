using System.Reflection;
using System.Runtime.Loader;
using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>The start-up: the process-wide one runs once per process, so a fresh copy of the assembly shows a first use.</summary>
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

    [Fact]
    public void FirstUseWithoutARunTimeLeavesTheStartUpForInit()
    {
        // A fresh copy of the assembly, so that its type initialiser has not run yet in this process.
        var context = new FreshCoreContext();
        try
        {
            var type = context.LoadFromAssemblyPath(typeof(LoggingEngine).Assembly.Location).GetType(typeof(LoggingEngine).FullName!)!;
            object? Read(string property) => type.GetProperty(property)!.GetValue(null);

            Assert.NotNull(OnThreadWithoutRunTime(() => Read(nameof(LoggingEngine.defaultSettings))));
            Assert.Null(Read(nameof(LoggingEngine.defaultLogHandlerFile)));

            using var engine = new EngineTestRuntime();
            type.GetMethod(nameof(LoggingEngine.Init))!.Invoke(null, null);
            Assert.NotNull(Read(nameof(LoggingEngine.defaultLogHandlerFile)));
        }
        finally
        {
            context.Unload();
        }
    }

    // A thread started without the caller's execution context sees no current run time.
    private static object? OnThreadWithoutRunTime(Func<object?> read)
    {
        object? result = null;
        Exception? error = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = read();
            }
            catch (Exception e)
            {
                error = e;
            }
        });
        thread.UnsafeStart();
        thread.Join();
        Assert.Null(error);
        return result;
    }

    private sealed class FreshCoreContext() : AssemblyLoadContext(isCollectible: true)
    {
        // Every other assembly comes from the default context.
        protected override Assembly? Load(AssemblyName assemblyName) => null;
    }
}
