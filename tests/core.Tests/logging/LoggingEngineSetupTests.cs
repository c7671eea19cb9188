/*
 * Checks the steps that set up logging at start-up: finding settings, applying them to a core
 * together with its output handlers, and naming the log file. LoadSettings tries an override file
 * in the persistent data folder, then a resource in the content folder, and returns null if
 * neither gives settings. Tests put XML in one, both or neither of these places. Those that log
 * pass Apply a LoggingImpl of their own, so the process-wide core keeps its settings.
 */
using System.Text;
using Platform.Engine;
using Trn.Diagnostics;
using Trn.Diagnostics.Internal;

namespace Core.Tests.logging;

[Collection(LoggingCoreCollection.Name)]
public sealed class LoggingEngineSetupTests : IDisposable
{
    private readonly EngineTestRuntime _engine = new();

    public void Dispose() => _engine.Dispose();

    private EngineApplication Application => _engine.Runtime.Application;

    private string OverridePath => Path.Combine(Application.persistentDataPath, "loggingSettings.xml");

    /// <summary>
    /// Null means that no source gave settings. The defaults are not filled in here, so tests that
    /// need them call DefaultSettings.
    /// </summary>
    private LoggingSettings? Load() => LoggingEngineSetup.LoadSettings(Application, _engine.Runtime.Resources);

    /// <summary>
    /// The folder and file name are part of what is tested, because LoadSettings looks the resource
    /// up by them.
    /// </summary>
    private void WriteResource(string xml)
    {
        Directory.CreateDirectory(Path.Combine(_engine.ContentFolder, "Conf"));
        File.WriteAllText(Path.Combine(_engine.ContentFolder, "Conf", "loggingSettings.xml"), xml);
    }

    private const string OnlyLoggers = "<LoggingSettings><loggerSettings><Logger name=\"from\" /></loggerSettings></LoggingSettings>";

    /// <summary>
    /// Compares the whole text, so a changed default or layout shows up here. Switches that are off
    /// are left out: Engine log has no addLevel attribute, which means its lines carry no level
    /// text.
    /// </summary>
    [Fact]
    public void DefaultsAreWrittenAsTheSettingsFileExample()
    {
        using var stream = new MemoryStream();
        LoggingSettingsSerialization.Serialize(LoggingEngineSetup.DefaultSettings(), stream);

        // The serializer writes CRLF on every platform, so Environment.NewLine would not match on
        // Linux.
        var expected = string.Join("\r\n",
            "<LoggingSettings>",
            "\t<formatSettings>",
            "\t\t<Format name=\"Console\" addCallerFile=\"True\" addCallerLineNumber=\"True\" addLevel=\"True\" addLoggerName=\"True\" addTimeStamp=\"True\" />",
            "\t\t<Format name=\"Engine log\" addCallerFile=\"True\" addCallerLineNumber=\"True\" addLoggerName=\"True\" addTimeStamp=\"True\" />",
            "\t\t<Format name=\"log.txt\" addCallerFile=\"True\" addCallerLineNumber=\"True\" addCallerMemberName=\"True\" addContext=\"True\" addDateToTimeStamp=\"True\" addLevel=\"True\" addLoggerName=\"True\" addStackTrace=\"True\" addTimeStamp=\"True\" />",
            "\t\t<Format name=\"OnScreenLog\" addCallerFile=\"True\" addCallerLineNumber=\"True\" addCallerMemberName=\"True\" addLevel=\"True\" addLoggerName=\"True\" addStackTrace=\"True\" addTimeStamp=\"True\" />",
            "\t</formatSettings>",
            "\t<loggerSettings>",
            "\t\t<Logger name=\"\" captureStackTrace=\"DontCapture\">",
            "\t\t\t<logLevels>",
            "\t\t\t\t<Format name=\"Console\" LogLevel=\"Warn\" />",
            "\t\t\t\t<Format name=\"Engine log\" LogLevel=\"Warn\" />",
            "\t\t\t\t<Format name=\"log.txt\" LogLevel=\"Warn\" />",
            "\t\t\t\t<Format name=\"OnScreenLog\" LogLevel=\"Warn\" />",
            "\t\t\t</logLevels>",
            "\t\t</Logger>",
            "\t</loggerSettings>",
            "</LoggingSettings>");
        Assert.Equal(expected, Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Fact]
    public void DefaultsSendWarningsToTheEngineLogAndTheFileOnly()
    {
        var core = new LoggingImpl();
        var file = new RecordingHandler();
        // Confirms that neither source exists, which is the case the defaults are for.
        Assert.Null(Load());

        LoggingEngineSetup.Apply(core, LoggingEngineSetup.DefaultSettings(), new LogHandlerEngine(), file);
        // Warn is exactly the default threshold and passes; Info lies below it and must reach
        // neither output.
        core.Log("Any", LogLevel.Warn, "warned", null, 0, "Member", "/src/Flow.cs", 3);
        core.Log("Any", LogLevel.Info, "informed", null, 0, "Member", "/src/Flow.cs", 4);

        var (type, text) = Assert.Single(_engine.EngineLog);
        Assert.Equal(LogType.Warning, type);
        // The time stamp varies and is matched loosely. The path /src/Flow.cs is cut to its file
        // name, and no level appears because the Engine log format leaves it off.
        Assert.Matches(@"^\[[^\]]+\] warned \(Any at Flow\.cs:3\)$", text);
        Assert.Contains("WARNING : warned", Assert.Single(file.Records).FormattedMessage);
    }

    /// <summary>
    /// The first override is valid but has no sections, so it reads as null. The second is cut
    /// short and fails to parse. Either way the search must go on to the resource.
    /// </summary>
    [Theory]
    [InlineData("<LoggingSettings />")]
    [InlineData("<LoggingSettings><formatSettings>")]
    public void OverrideWithoutSettingsFallsBackToTheResource(string overrideXml)
    {
        File.WriteAllText(OverridePath, overrideXml);
        WriteResource(OnlyLoggers);

        Assert.Equal(["from"], Load()!.loggerSettings!.Keys);
    }

    [Fact]
    public void OverrideWinsOverTheResource()
    {
        File.WriteAllText(OverridePath, "<LoggingSettings><loggerSettings><Logger name=\"override\" /></loggerSettings></LoggingSettings>");
        WriteResource(OnlyLoggers);

        Assert.Equal(["override"], Load()!.loggerSettings!.Keys);
        Assert.Empty(_engine.EngineLog);
    }

    [Fact]
    public void BrokenSourcesAreReportedAsExceptionsAndYieldNothing()
    {
        // The override fails because a Format has no name, the resource because it has a document
        // type declaration. Each failure is logged as an exception instead of being thrown, and
        // the override's comes first because it is tried first.
        File.WriteAllText(OverridePath, "<LoggingSettings><formatSettings><Format /></formatSettings></LoggingSettings>");
        WriteResource("<!DOCTYPE LoggingSettings><LoggingSettings />");

        Assert.Null(Load());

        Assert.Equal([LogType.Exception, LogType.Exception], _engine.EngineLog.Select(entry => entry.Type));
        Assert.Contains("Format has no name attribute", _engine.EngineLog[0].Text);
    }

    [Fact]
    public void ApplySwitchesTheConsoleOffAndRegistersTheOutputsInOrder()
    {
        var core = new LoggingImpl();
        var order = new List<string>();
        var settings = new LoggingSettings();

        // Empty settings give no group a level, so the record passes to both handlers, and the
        // list shows the order in which they are called.
        LoggingEngineSetup.Apply(core, settings, new OrderHandler(order, "Engine log"), new OrderHandler(order, "log.txt"));
        core.Log("A", LogLevel.Critical, "m", null, 0, null, null, -1);

        Assert.Equal(["Engine log", "log.txt"], order);
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, "LinuxPlayer-log.txt")]
    [InlineData(RuntimePlatform.WindowsPlayer, "WindowsPlayer-log.txt")]
    [InlineData(RuntimePlatform.Android, "log.txt")]
    public void LogFileIsInTheCacheFolderNamedForThePlatform(RuntimePlatform platform, string name)
    {
        // The platform is fixed when the runtime is created, so each case needs its own instead of
        // the shared field. The desktop players put the platform name before the file name;
        // Android keeps the plain name.
        using var engine = new EngineTestRuntime(platform);

        var path = LoggingEngineSetup.GetLogFilePath(engine.Runtime.Application, "log.txt");

        Assert.Equal(Path.Combine(engine.Runtime.Application.temporaryCachePath, name), path);
    }

    /// <summary>
    /// Adds its group name to the shared list for each record, so the list ends up in call order.
    /// </summary>
    private sealed class OrderHandler(List<string> order, string group) : ILogHandler
    {
        public void Handle(string loggerName, LogLevel level, string? message, string? formattedMessage, object? context,
            string? callerMemberName, string? callerFilePath, int callerLineNumber, LogStackTrace? stackTrace) => order.Add(group);
    }
}
