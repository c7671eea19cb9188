using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>Reads and writes LoggingSettings as an XML document.</summary>
public static class LoggingSettingsSerialization
{
    public const string TAG_FORMAT = "Format";
    public const string TAG_LOGGER = "Logger";
    public const string TAGATTR_NAME = "name";

    internal const string TAG_ROOT = "LoggingSettings";
    internal const string TAG_FORMAT_SETTINGS = "formatSettings";
    internal const string TAG_LOGGER_SETTINGS = "loggerSettings";
    internal const string TAG_LOG_LEVELS = "logLevels";
    internal const string TAGATTR_CAPTURE_STACK_TRACE = "captureStackTrace";
    internal const string TAGATTR_LOG_LEVEL = "LogLevel";

    /// <summary>Writes the document to the stream, which stays open.</summary>
    public static void Serialize(LoggingSettings loggingSettings, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(loggingSettings);
        ArgumentNullException.ThrowIfNull(stream);
        LoggingSettingsWriter.Write(loggingSettings, stream);
    }

    /// <summary>Reads one document from the stream, which stays open; none when neither section is present.</summary>
    public static LoggingSettings? Deserialize(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return LoggingSettingsReader.Read(stream);
    }

    /// <summary>Writes the settings to a temporary file first, then copies it over the target.</summary>
    public static void SaveToFile(LoggingSettings loggingSettings, string filePath)
    {
        var tempPath = Path.GetTempFileName();
        try
        {
            using (var temp = new FileStream(tempPath, FileMode.Create, FileAccess.Write))
            {
                Serialize(loggingSettings, temp);
            }

            var folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.Copy(tempPath, filePath, true);
        }
        finally
        {
            File.Delete(tempPath);
        }
    }

    public static LoggingSettings? LoadFromFile(string filePath)
    {
        using var file = File.OpenRead(filePath);
        return Deserialize(file);
    }
}
