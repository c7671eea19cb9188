/*
 * Writes settings in the shape LoggingSettingsReader accepts, leaving out values that equal the
 * defaults tested here. Write opens the root and passes each non-null map to WriteSection, which
 * writes the names and delegates the rest to WriteSwitches or WriteLogger. Within an element,
 * attributes must come before child elements, because XmlWriter rejects an attribute once content
 * has begun.
 */
using System.Text;
using System.Xml;

namespace Trn.Diagnostics.Internal;

/// <summary>Writes LoggingSettings as the settings XML document.</summary>
internal static class LoggingSettingsWriter
{
    /// <summary>
    /// The output has no byte order mark and uses CRLF on every platform. CloseOutput is false, so
    /// the caller's stream stays open after the writer is disposed.
    /// </summary>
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
        // The format section must come first: the reader ignores a logger section that precedes
        // it. A null map writes no section, while an empty map writes an empty one, so the two
        // stay distinct when read back.
        if (settings.formatSettings != null)
        {
            WriteSection(writer, LoggingSettingsSerialization.TAG_FORMAT_SETTINGS, LoggingSettingsSerialization.TAG_FORMAT, settings.formatSettings, WriteSwitches);
        }

        if (settings.loggerSettings != null)
        {
            WriteSection(writer, LoggingSettingsSerialization.TAG_LOGGER_SETTINGS, LoggingSettingsSerialization.TAG_LOGGER, settings.loggerSettings, WriteLogger);
        }

        writer.WriteEndElement();
        writer.Flush();
    }

    // One element per map entry, in map order, with the name attribute and, for a present value, the rest.
    private static void WriteSection<T>(XmlWriter writer, string sectionTag, string entryTag, OrderedDictionary<string, T?> map, Action<XmlWriter, T> writeValue)
        where T : class
    {
        writer.WriteStartElement(sectionTag);
        foreach (var (name, value) in map)
        {
            writer.WriteStartElement(entryTag);
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_NAME, name);
            if (value != null)
            {
                // A null value leaves an element with only its name, which the reader maps back to
                // null.
                writeValue(writer, value);
            }

            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    private static void WriteSwitches(XmlWriter writer, FormatSettings format)
    {
        // False switches are omitted. With all of them false and the position Trailing, nothing is
        // added to the name, so the entry reads back as null.
        foreach (var formatSwitch in FormatSwitch.all.Where(formatSwitch => formatSwitch.get(format)))
        {
            writer.WriteAttributeString(formatSwitch.name, "True");
        }

        if (format.loggerNamePosition != LoggerNamePosition.Trailing)
        {
            writer.WriteAttributeString(FormatSwitch.loggerNamePosition, format.loggerNamePosition.ToString());
        }
    }

    private static void WriteLogger(XmlWriter writer, LoggerSettings logger)
    {
        // Has to precede the levels element below, since it is an attribute of the logger element
        // itself.
        if (logger.captureStackTrace != LoggerCaptureStackTrace.NotSet)
        {
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_CAPTURE_STACK_TRACE, logger.captureStackTrace.ToString());
        }

        // Null levels write no element; an empty map still writes one, and the reader turns that
        // into an empty map.
        if (logger.logLevels == null)
        {
            return;
        }

        writer.WriteStartElement(LoggingSettingsSerialization.TAG_LOG_LEVELS);
        foreach (var (group, level) in logger.logLevels)
        {
            writer.WriteStartElement(LoggingSettingsSerialization.TAG_FORMAT);
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_NAME, group);
            // Written even for NotSet, unlike the capture attribute above.
            writer.WriteAttributeString(LoggingSettingsSerialization.TAGATTR_LOG_LEVEL, level.ToString());
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }
}
