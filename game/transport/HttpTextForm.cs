using System.Text;

namespace Trn.NewTransport;

/// <summary>
/// The text form shared by requests and responses: a first line, the header lines, the body. Headers that carry
/// a session or a login are written as "***", since these texts reach logs and error dialogs.
/// </summary>
public static class HttpTextForm
{
    public const string Hidden = "***";

    private static readonly HashSet<string> SecretHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "token", "passthrough", "login-id", "device-id",
    };

    /// <summary>True for the headers whose values never appear in a text form.</summary>
    public static bool IsSecret(string headerName) => SecretHeaders.Contains(headerName);

    public static string Write<TValue>(string firstLine, IEnumerable<KeyValuePair<string, TValue>>? headers, byte[]? body)
    {
        var nl = Environment.NewLine;
        var text = new StringBuilder(firstLine);
        var lines = headers?.Select(h => h.Key + ": " + (IsSecret(h.Key) ? Hidden : h.Value?.ToString())).ToList();
        if (lines is { Count: > 0 })
        {
            text.Append(nl).Append(string.Join(nl, lines));
        }

        if (body is { Length: > 0 })
        {
            text.Append(nl).Append(nl).Append(Encoding.UTF8.GetString(body));
        }

        return text.Append(nl).Append(nl).ToString();
    }
}
