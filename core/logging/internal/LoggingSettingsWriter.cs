using System.Text;
using System.Xml;

namespace Trn.Diagnostics.Internal;

/// <summary>Writes LoggingSettings as the settings XML document.</summary>
internal static class LoggingSettingsWriter
{
    private static readonly XmlWriterSettings _xmlWriterSettings = new()
    {
        Encoding = new UTF8Encoding(false),
        OmitXmlDeclaration = true,
        Indent = true,
        IndentChars = "\t",
        NewLineChars = "\r\n",
        NewLineHandling = NewLineHandling.None,
        CloseOutput = false,
    };

    public static void Write(LoggingSettings settings, Stream stream)
    {
        using var writer = XmlWriter.Create(stream, _xmlWriterSettings);
        writer.WriteStartElement(LoggingSettingsSerialization.TAG_ROOT);
        if (settings.formatSettings != null)
        {
            WriteFormats(writer, settings.formatSettings);
        }

        if (settings.loggerSettings != null)
        {
            WriteLoggers(writer, settings.loggerSettings);
        }

        writer.WriteEndElement();
        writer.Flush();
    }

    private static void WriteFormats(XmlWriter writer, OrderedDictionary<string, FormatSettings?> formats)
    {
        writer.WriteStartElement(LoggingSettingsSerialization.TAG_FORMAT_SETTINGS);
        foreach (var (name, format) in formats)
        {
            writer.WriteStartElement(LoggingSettingsSerialization.TAG_FORMAT);
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_NAME, name);
            if (format != null)
            {
                WriteSwitches(writer, format);
            }

            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    private static void WriteSwitches(XmlWriter writer, FormatSettings format)
    {
        foreach (var formatSwitch in FormatSwitch.all.Where(formatSwitch => formatSwitch.get(format)))
        {
            writer.WriteAttributeString(formatSwitch.name, "True");
        }

        if (format.loggerNamePosition != LoggerNamePosition.Trailing)
        {
            writer.WriteAttributeString(FormatSwitch.loggerNamePosition, format.loggerNamePosition.ToString());
        }
    }

    private static void WriteLoggers(XmlWriter writer, OrderedDictionary<string, LoggerSettings?> loggers)
    {
        writer.WriteStartElement(LoggingSettingsSerialization.TAG_LOGGER_SETTINGS);
        foreach (var (name, logger) in loggers)
        {
            writer.WriteStartElement(LoggingSettingsSerialization.TAG_LOGGER);
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_NAME, name);
            if (logger != null)
            {
                WriteLogger(writer, logger);
            }

            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    private static void WriteLogger(XmlWriter writer, LoggerSettings logger)
    {
        if (logger.captureStackTrace != LoggerCaptureStackTrace.NotSet)
        {
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_CAPTURE_STACK_TRACE, logger.captureStackTrace.ToString());
        }

        if (logger.logLevels == null)
        {
            return;
        }

        writer.WriteStartElement(LoggingSettingsSerialization.TAG_LOG_LEVELS);
        foreach (var (group, level) in logger.logLevels)
        {
            writer.WriteStartElement(LoggingSettingsSerialization.TAG_FORMAT);
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_NAME, group);
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_LOG_LEVEL, level.ToString());
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }
}
