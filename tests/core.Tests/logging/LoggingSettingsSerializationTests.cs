/*
 * Checks the XML form of LoggingSettings: the exact text written, what survives a round trip, what
 * reading tolerates, which documents are refused, and saving to and loading from files. Write and
 * Read run the serializer over memory streams, and Sample supplies settings with null, empty and
 * partly filled entries. The file tests work in a folder with a unique name, which Dispose
 * removes.
 */
using System.Text;
using System.Xml;
using Trn.Diagnostics;

namespace Core.Tests.logging;

public sealed class LoggingSettingsSerializationTests : IDisposable
{
    /// <summary>
    /// Only a name at this point; the tests that need the folder have it created, and the GUID
    /// keeps runs apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "logging-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Many tests never create the folder, and Directory.Delete throws if it is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// GetString keeps a byte order mark as a character, so an exact comparison also proves that
    /// none is written.
    /// </summary>
    private static string Write(LoggingSettings settings)
    {
        using var stream = new MemoryStream();
        LoggingSettingsSerialization.Serialize(settings, stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static LoggingSettings? Read(string xml)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(xml));
        return LoggingSettingsSerialization.Deserialize(stream);
    }

    /// <summary>
    /// Holds pairs that are easily confused: Raw is null while Off is a format with nothing
    /// switched on, and Net.Http has an empty level table while Empty has none.
    /// </summary>
    private static LoggingSettings Sample() => new()
    {
        formatSettings = new()
        {
            ["log.txt"] = new FormatSettings { addTimeStamp = true, addCallerFile = true, loggerNamePosition = LoggerNamePosition.Leading },
            ["Raw"] = null,
            ["Off"] = new FormatSettings(),
        },
        loggerSettings = new()
        {
            [""] = new LoggerSettings { captureStackTrace = LoggerCaptureStackTrace.DontCapture, logLevels = new() { ["log.txt"] = LogLevel.Warn, ["Raw"] = LogLevel.NotSet } },
            ["Net"] = new LoggerSettings { captureStackTrace = LoggerCaptureStackTrace.Capture },
            ["Net.Http"] = new LoggerSettings { logLevels = new() },
            ["Empty"] = new LoggerSettings(),
        },
    };

    /// <summary>
    /// Attributes come in a fixed order, not in the order the sample sets them, and values at their
    /// default are left out. LogLevel is the exception: it is written even when it is NotSet. Raw
    /// and Off therefore look the same in the text.
    /// </summary>
    [Fact]
    public void WritesTheDocumentLayoutExactly()
    {
        var expected = string.Join("\r\n",
            "<LoggingSettings>",
            "\t<formatSettings>",
            "\t\t<Format name=\"log.txt\" addCallerFile=\"True\" addTimeStamp=\"True\" loggerNamePosition=\"Leading\" />",
            "\t\t<Format name=\"Raw\" />",
            "\t\t<Format name=\"Off\" />",
            "\t</formatSettings>",
            "\t<loggerSettings>",
            "\t\t<Logger name=\"\" captureStackTrace=\"DontCapture\">",
            "\t\t\t<logLevels>",
            "\t\t\t\t<Format name=\"log.txt\" LogLevel=\"Warn\" />",
            "\t\t\t\t<Format name=\"Raw\" LogLevel=\"NotSet\" />",
            "\t\t\t</logLevels>",
            "\t\t</Logger>",
            "\t\t<Logger name=\"Net\" captureStackTrace=\"Capture\" />",
            "\t\t<Logger name=\"Net.Http\">",
            "\t\t\t<logLevels />",
            "\t\t</Logger>",
            "\t\t<Logger name=\"Empty\" />",
            "\t</loggerSettings>",
            "</LoggingSettings>");

        Assert.Equal(expected, Write(Sample()));
    }

    [Fact]
    public void RoundTripKeepsEntriesAndOrderAndDropsEmptyValues()
    {
        var back = Read(Write(Sample()))!;

        Assert.Equal(["log.txt", "Raw", "Off"], back.formatSettings!.Keys);
        var format = back.formatSettings["log.txt"]!;
        Assert.True(format.addTimeStamp && format.addCallerFile);
        Assert.False(format.addLevel);
        Assert.Equal(LoggerNamePosition.Leading, format.loggerNamePosition);
        Assert.Null(back.formatSettings["Raw"]);
        // Off was an object in the sample, but an element with only a name reads back as null; the
        // Empty logger below goes the same way.
        Assert.Null(back.formatSettings["Off"]);
        Assert.Equal(["", "Net", "Net.Http", "Empty"], back.loggerSettings!.Keys);
        Assert.Equal([KeyValuePair.Create("log.txt", LogLevel.Warn), KeyValuePair.Create("Raw", LogLevel.NotSet)], back.loggerSettings[""]!.logLevels!);
        Assert.Equal(LoggerCaptureStackTrace.Capture, back.loggerSettings["Net"]!.captureStackTrace);
        Assert.Null(back.loggerSettings["Net"]!.logLevels);
        // The empty logLevels element was written, so the table comes back empty instead of null
        // as for Net.
        Assert.Empty(back.loggerSettings["Net.Http"]!.logLevels!);
        Assert.Null(back.loggerSettings["Empty"]);
        // What the first trip drops makes no difference to the text, so further trips change
        // nothing.
        Assert.Equal(Write(back), Write(Read(Write(back))!));
    }

    /// <summary>
    /// Null tells the caller that no settings were found. Unknown elements are passed over without
    /// an error, so a root holding only those counts as empty too.
    /// </summary>
    [Theory]
    [InlineData("<LoggingSettings />")]
    [InlineData("<LoggingSettings><other /></LoggingSettings>")]
    public void RootAloneReadsAsNoSettings(string xml) => Assert.Null(Read(xml));

    [Fact]
    public void ReadsSectionsInOrderIgnoringCommentsAndWhiteSpace()
    {
        var onlyLoggers = Read("<LoggingSettings>\n  <!-- note -->\n  <loggerSettings>\r\n<Logger name=\"A\"/></loggerSettings></LoggingSettings>")!;
        Assert.Null(onlyLoggers.formatSettings);
        Assert.Equal(["A"], onlyLoggers.loggerSettings!.Keys);

        // Sections are expected with formatSettings first. Here loggerSettings stands before it
        // and is passed over, so its logger is lost without an error.
        var loggersFirst = Read("<LoggingSettings><loggerSettings><Logger name=\"A\"/></loggerSettings><formatSettings/></LoggingSettings>")!;
        Assert.Empty(loggersFirst.formatSettings!);
        Assert.Null(loggersFirst.loggerSettings);
    }

    /// <summary>
    /// A missing LogLevel attribute reads as NotSet, and a number is accepted in place of a name: 4
    /// becomes Error.
    /// </summary>
    [Fact]
    public void LevelWithoutValueIsNotSetAndSwitchesIgnoreLetterCase()
    {
        var settings = Read(
            "<LoggingSettings><formatSettings><Format name=\"G\" addLevel=\"true\" addContext=\"TRUE\" addTimeStamp=\"False\" /></formatSettings>" +
            "<loggerSettings><Logger name=\"\"><logLevels><Format name=\"G\" /><Format name=\"H\" LogLevel=\"4\" /></logLevels></Logger></loggerSettings></LoggingSettings>")!;

        var format = settings.formatSettings!["G"]!;
        Assert.True(format.addLevel && format.addContext);
        Assert.False(format.addTimeStamp);
        Assert.Equal(LogLevel.NotSet, settings.loggerSettings![""]!.logLevels!["G"]);
        Assert.Equal(LogLevel.Error, settings.loggerSettings![""]!.logLevels!["H"]);
    }

    /// <summary>
    /// Each row holds a document, the exact exception type and the expected message, or null where
    /// the message comes from the platform and not from the serializer. Malformed XML, a wrong root
    /// or a document type gives XmlException, a missing name InvalidDataException, a bad switch
    /// FormatException, and an unknown enum name or a repeated key ArgumentException.
    /// </summary>
    public static TheoryData<string, Type, string?> BadDocuments => new()
    {
        { "<Other />", typeof(XmlException), null },
        { "<LoggingSettings>", typeof(XmlException), null },
        { "<!DOCTYPE LoggingSettings [<!ENTITY x \"y\">]><LoggingSettings />", typeof(XmlException), null },
        { "<LoggingSettings /><LoggingSettings />", typeof(XmlException), null },
        { "<LoggingSettings><formatSettings><Format addLevel=\"True\" /></formatSettings></LoggingSettings>", typeof(InvalidDataException), "Format has no name attribute" },
        { "<LoggingSettings><loggerSettings><Logger /></loggerSettings></LoggingSettings>", typeof(InvalidDataException), "Logger has no name attribute" },
        { "<LoggingSettings><loggerSettings><Logger name=\"\"><logLevels><Format /></logLevels></Logger></loggerSettings></LoggingSettings>", typeof(InvalidDataException), "Format inside Logger must have name attribute" },
        { "<LoggingSettings><formatSettings><Format name=\"G\" addLevel=\"yes\" /></formatSettings></LoggingSettings>", typeof(FormatException), null },
        { "<LoggingSettings><loggerSettings><Logger name=\"\" captureStackTrace=\"Always\" /></loggerSettings></LoggingSettings>", typeof(ArgumentException), null },
        { "<LoggingSettings><formatSettings><Format name=\"G\" /><Format name=\"G\" /></formatSettings></LoggingSettings>", typeof(ArgumentException), null },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void BadDocumentsAreRefused(string xml, Type error, string? message)
    {
        // Assert.Throws wants this very type; a derived exception would fail the test.
        var thrown = Assert.Throws(error, () => Read(xml));
        if (message != null)
        {
            Assert.Equal(message, thrown.Message);
        }
    }

    [Fact]
    public void SaveToFileCreatesTheFolderAndLoadsBack()
    {
        // Neither the folder nor its subfolder exists yet, so saving must create both.
        var path = Path.Combine(_folder, "sub", "loggingSettings.xml");

        LoggingSettingsSerialization.SaveToFile(Sample(), path);

        Assert.Equal(Write(Sample()), File.ReadAllText(path));
        // Compares with a sample that was itself written and read back, since reading turns some
        // empty entries into null.
        Assert.Equal(Write(LoggingSettingsSerialization.LoadFromFile(path)!), Write(Read(Write(Sample()))!));
    }

    [Fact]
    public void FailedSaveLeavesTheTargetAsItWas()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "loggingSettings.xml");
        File.WriteAllText(path, "old");

        // The null argument must be refused before the target is opened for writing, or the old
        // content would already be gone.
        Assert.Throws<ArgumentNullException>("loggingSettings", () => LoggingSettingsSerialization.SaveToFile(null!, path));

        Assert.Equal("old", File.ReadAllText(path));
    }
}
