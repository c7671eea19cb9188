/*
 * Turns a settings stream into LoggingSettings, keeping "absent" apart from "present with
 * defaults": objects are created only once an element or attribute calls for them. Read loads the
 * whole document and checks the root, ReadRoot finds the two sections, and ReadSection turns each
 * into an ordered map through ReadFormat or ReadLogger. Malformed values are not skipped; the
 * parse exceptions reach the caller.
 */
using System.Xml;
using System.Xml.Linq;

namespace Trn.Diagnostics.Internal;

/// <summary>Reads the settings XML document; refuses document type declarations and resolves nothing external.</summary>
internal static class LoggingSettingsReader
{
    /// <summary>
    /// CloseInput is false, so disposing the reader in Read leaves the caller's stream open.
    /// </summary>
    private static readonly XmlReaderSettings _xmlReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
        CloseInput = false,
    };

    public static LoggingSettings? Read(Stream stream)
    {
        XDocument document;
        using (var reader = XmlReader.Create(stream, _xmlReaderSettings))
        {
            document = XDocument.Load(reader);
        }

        // Load throws XmlException when there is no root element, so Root is not null here.
        var root = document.Root!;
        if (root.Name.LocalName != LoggingSettingsSerialization.TAG_ROOT)
        {
            throw new XmlException($"The root element must be {LoggingSettingsSerialization.TAG_ROOT}, not {root.Name.LocalName}.");
        }

        return ReadRoot(root);
    }

    /// <summary>
    /// Returns null when neither section exists, so an empty root element gives null rather than
    /// empty settings.
    /// </summary>
    private static LoggingSettings? ReadRoot(XElement root)
    {
        LoggingSettings? result = null;
        var children = root.Elements().ToList();
        // The tag converts to a name without a namespace, so sections match only outside any
        // namespace, although the root is checked by local name alone. FindIndex gives -1 when
        // there is no format section; Skip(0) below then searches from the first child.
        var formats = children.FindIndex(element => element.Name == LoggingSettingsSerialization.TAG_FORMAT_SETTINGS);
        if (formats >= 0)
        {
            result = new LoggingSettings { formatSettings = ReadSection(children[formats], LoggingSettingsSerialization.TAG_FORMAT, ReadFormat) };
        }

        // Only a logger section after the format section counts.
        var loggers = children.Skip(formats + 1).FirstOrDefault(element => element.Name == LoggingSettingsSerialization.TAG_LOGGER_SETTINGS);
        if (loggers != null)
        {
            result ??= new LoggingSettings();
            result.loggerSettings = ReadSection(loggers, LoggingSettingsSerialization.TAG_LOGGER, ReadLogger);
        }

        return result;
    }

    private static OrderedDictionary<string, T?> ReadSection<T>(XElement section, string entryTag, Func<XElement, T?> readValue)
        where T : class
    {
        var map = new OrderedDictionary<string, T?>();
        foreach (var element in section.Elements(entryTag))
        {
            // Add throws ArgumentException on a repeated name, so duplicates fail instead of
            // overwriting. An entry with only a name is kept with a null value.
            map.Add(RequiredName(element, "{0} has no name attribute"), readValue(element));
        }

        return map;
    }

    private static FormatSettings? ReadFormat(XElement element)
    {
        FormatSettings? format = null;
        foreach (var formatSwitch in FormatSwitch.all)
        {
            var value = element.Attribute(formatSwitch.name)?.Value;
            if (value != null)
            {
                // Any switch attribute creates the object, even one set to "False"; with no known
                // attribute the result stays null. bool.Parse ignores case and throws
                // FormatException on other text such as "1".
                format ??= new FormatSettings();
                formatSwitch.set(format, bool.Parse(value));
            }
        }

        var position = element.Attribute(FormatSwitch.loggerNamePosition)?.Value;
        if (position != null)
        {
            format ??= new FormatSettings();
            format.loggerNamePosition = Enum.Parse<LoggerNamePosition>(position);
        }

        return format;
    }

    private static LoggerSettings? ReadLogger(XElement element)
    {
        LoggerSettings? logger = null;
        var capture = element.Attribute(LoggingSettingsSerialization.TAGATTR_CAPTURE_STACK_TRACE)?.Value;
        if (capture != null)
        {
            logger = new LoggerSettings { captureStackTrace = Enum.Parse<LoggerCaptureStackTrace>(capture) };
        }

        var levels = element.Element(LoggingSettingsSerialization.TAG_LOG_LEVELS);
        if (levels != null)
        {
            logger ??= new LoggerSettings();
            logger.logLevels = ReadLevels(levels);
        }

        return logger;
    }

    private static OrderedDictionary<string, LogLevel> ReadLevels(XElement section)
    {
        var levels = new OrderedDictionary<string, LogLevel>();
        // Level entries use the same tag as format entries; they are told apart only by their
        // parent element.
        foreach (var element in section.Elements(LoggingSettingsSerialization.TAG_FORMAT))
        {
            var name = RequiredName(element, "{0} inside {1} must have name attribute");
            var level = element.Attribute(LoggingSettingsSerialization.TAGATTR_LOG_LEVEL)?.Value;
            // A missing level attribute becomes NotSet, whereas an unknown level name throws
            // ArgumentException.
            levels.Add(name, level == null ? LogLevel.NotSet : Enum.Parse<LogLevel>(level));
        }

        return levels;
    }

    /// <summary>
    /// Only a missing attribute throws; an empty name passes. The tag is always supplied for {1},
    /// and string.Format ignores it when the message has only {0}.
    /// </summary>
    private static string RequiredName(XElement element, string message) =>
        element.Attribute(LoggingSettingsSerialization.TAGATTR_NAME)?.Value
        ?? throw new InvalidDataException(string.Format(message, element.Name.LocalName, LoggingSettingsSerialization.TAG_LOGGER));
}
