/*
 * Escapes and unescapes the contents of JSON strings; the surrounding quotes are the caller's
 * business. On the way out, Append copies runs that need no change in one piece and sends each
 * character between them to AppendEscape, with the search depending on the ascii flag. On the way
 * in, Unescape walks the text once and leaves four-digit escapes to HexCharacter, which throws a
 * JSONException on bad digits. No state changes between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Trn.JSON;

/// <summary>Escaping of JSON strings on the way out and unescaping on the way in.</summary>
internal static class StringEscaper
{
    /// <summary>
    /// Holds the 34 characters that end a run when ascii is off: U+0000 to U+001F, the quote and
    /// the backslash.
    /// </summary>
    private static readonly SearchValues<char> Plain = SearchValues.Create(Controls() + "\"\\");

    /// <summary>Appends the text escaped: quote, backslash and control characters, and with <paramref name="ascii"/> also the slash and every character above 127.</summary>
    public static void Append(StringBuilder buffer, ReadOnlySpan<char> text, bool ascii)
    {
        while (!text.IsEmpty)
        {
            var next = ascii ? IndexOfAscii(text) : text.IndexOfAny(Plain);
            if (next < 0)
            {
                buffer.Append(text);
                return;
            }

            buffer.Append(text[..next]);
            AppendEscape(buffer, text[next]);
            text = text[(next + 1)..];
        }
    }

    /// <summary>Reads the standard escapes; a backslash before any other character is kept with it.</summary>
    public static string Unescape(ReadOnlySpan<char> text)
    {
        // The input length is enough capacity, since no escape grows when it is read.
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A backslash at the very end has nothing to escape and is kept as it stands.
            if (c != '\\' || i + 1 == text.Length)
            {
                result.Append(c);
                continue;
            }

            i++;
            switch (text[i])
            {
                case 'b': result.Append('\b'); break;
                case 'f': result.Append('\f'); break;
                case 'n': result.Append('\n'); break;
                case 'r': result.Append('\r'); break;
                case 't': result.Append('\t'); break;
                case '"' or '\\' or '/': result.Append(text[i]); break;
                // The digits are at i + 1 to i + 4; adding 4 leaves i on the last one and the loop
                // steps past it. A surrogate pair arrives as two such escapes, each giving one
                // char.
                case 'u': result.Append(HexCharacter(text, i + 1)); i += 4; break;
                default: result.Append('\\').Append(text[i]); break;
            }
        }

        return result.ToString();
    }

    /// <summary>
    /// Needs exactly four hex digits: 0041 gives A, while a sign, a space or a shorter rest throws.
    /// </summary>
    private static char HexCharacter(ReadOnlySpan<char> text, int start)
    {
        if (start + 4 > text.Length
            || !ushort.TryParse(text.Slice(start, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            throw new JSONException("JSON string is corrupted");
        }

        return (char)code;
    }

    private static int IndexOfAscii(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < ' ' || c > 127 || c is '"' or '\\' or '/')
            {
                return i;
            }
        }

        return -1;
    }

    private static void AppendEscape(StringBuilder buffer, char c)
    {
        var escape = c switch
        {
            '\b' => "\\b",
            '\t' => "\\t",
            '\n' => "\\n",
            '\f' => "\\f",
            '\r' => "\\r",
            '"' => "\\\"",
            '\\' => "\\\\",
            '/' => "\\/",
            _ => null,
        };
        if (escape is not null)
        {
            buffer.Append(escape);
            return;
        }

        buffer.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
    }

    private static string Controls() => string.Create(32, 0, (span, _) =>
    {
        for (var i = 0; i < span.Length; i++)
        {
            span[i] = (char)i;
        }
    });
}
