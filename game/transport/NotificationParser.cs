/*
 * Turns a decoded notification into a typed object in two stages: Create picks the class from the
 * type field, then Parse fills in the fields common to all. For a message, the payload text is
 * handed to the caller's readPayload, which builds the typed object. A local variable tracks the
 * field being read, so one catch block can name it in the error. Unescape is a separate helper for
 * payload text.
 */
using System.Text;
using static Trn.NewTransport.MoxNotificationSubject;

namespace Trn.NewTransport;

/// <summary>Reads one decoded notification object into its notification class.</summary>
internal static class NotificationParser
{
    private static readonly Dictionary<char, char> Unescapees = new()
    {
        ['\\'] = '\\', ['b'] = '\b', ['f'] = '\f', ['n'] = '\n', ['r'] = '\r', ['t'] = '\t', ['"'] = '"',
    };

    /// <summary>Any failure is a <see cref="FormatException"/> naming the field being read.</summary>
    public static NotificationBase Parse(Dictionary<object, object?> fields, string message, Func<string, MessageNotificationBase> readPayload)
    {
        var field = "notificationType";
        try
        {
            // Create moves the field name along through this callback, so a failure inside it is
            // reported under the right name.
            var notification = Create(fields, readPayload, name => field = name);
            field = "channel";
            notification.channel = Text(fields, field);
            field = "notificationId";
            notification.notificationId = Text(fields, field);
            field = "notificationTime";
            // A missing time leaves the property at its default. A present one must be a boxed
            // long: null or another number type fails the cast and becomes a FormatException.
            if (fields.TryGetValue(field, out var time))
            {
                notification.notificationTime = (long)time!;
            }

            return notification;
        }
        catch (Exception e)
        {
            throw new FormatException(
                "The format of the notification is incorrect (field \"" + field + "\" is in question). Original notification: " + message, e);
        }
    }

    /// <summary>Undoes the payload's second escaping; only \\, \b, \f, \n, \r, \t and \" are known.</summary>
    public static string Unescape(string text)
    {
        // Text without a backslash is returned as is, with no copy made.
        var start = text.IndexOf('\\');
        if (start < 0)
        {
            return text;
        }

        // Starts with the part before the first backslash. For the four characters a, \, n, b,
        // start is 1: "a" is copied, the pair becomes a newline, and "b" follows. Each pair
        // shrinks to one character, so the input length is enough capacity.
        var result = new StringBuilder(text, 0, start, text.Length);
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                result.Append(text[i]);
                continue;
            }

            // Must precede the lookup, which reads the character at i + 1.
            if (i == text.Length - 1)
            {
                throw new InvalidDataException("Failed to unescape the last character \\ in the following string:" + Environment.NewLine + text);
            }

            if (!Unescapees.TryGetValue(text[i + 1], out var unescaped))
            {
                throw new InvalidDataException("Failed to unescape sequence " + text.Substring(i, 2) + " in the following string:" + Environment.NewLine + text);
            }

            result.Append(unescaped);
            // Skips the second character of the pair, so an escaped backslash does not begin
            // another sequence.
            i++;
        }

        return result.ToString();
    }

    private static NotificationBase Create(Dictionary<object, object?> fields, Func<string, MessageNotificationBase> readPayload, Action<string> reading)
    {
        var type = (string)fields["notificationType"]!;
        switch (type)
        {
            case "subscribe":
                // These two types carry no payload, so they return before the message fields are
                // read.
                return new SubscribeNotification();
            case "unsubscribe":
                return new UnsubscribeNotification();
            case "message":
                break;
            default:
                throw new NotSupportedException("The received notification is of unknown type \"" + type + "\"");
        }

        reading("messagePayload");
        // An absent payload and a null one are treated alike.
        if (!fields.TryGetValue("messagePayload", out var payload) || payload is null)
        {
            throw new MissingFieldException("Notification payload not found");
        }

        // The payload decides the concrete class, so it has to be read before the client id and
        // message type can be set on the result.
        var message = readPayload((string)payload);
        reading("clientId");
        message.clientId = Text(fields, "clientId");
        reading("messageType");
        message.messageType = Text(fields, "messageType");
        return message;
    }

    /// <summary>
    /// An absent key and a null value both give null; a value that is not a string fails the cast,
    /// which Parse reports with the field name.
    /// </summary>
    private static string? Text(Dictionary<object, object?> fields, string key) =>
        fields.TryGetValue(key, out var value) ? (string?)value : null;
}
