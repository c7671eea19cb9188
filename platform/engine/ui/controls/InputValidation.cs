namespace Platform.Engine;

/// <summary>Which character an input field's content type accepts at a position, and how it may change it.</summary>
internal static class InputValidation
{
    /// <summary>The character to insert, or '\0' to refuse it.</summary>
    public static char Validate(InputFieldContentType type, string text, int position, char c) => type switch
    {
        _ when char.IsControl(c) => '\0',
        InputFieldContentType.IntegerNumber => char.IsAsciiDigit(c) || c == '-' && IsSignPlace(text, position) ? c : '\0',
        InputFieldContentType.DecimalNumber => char.IsAsciiDigit(c) || c == '-' && IsSignPlace(text, position)
            || c == '.' && !text.Contains('.') && (position > 0 || !text.StartsWith('-')) ? c : '\0',
        InputFieldContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c) ? c : '\0',
        InputFieldContentType.Name => Name(text, position, c),
        InputFieldContentType.Pin => char.IsAsciiDigit(c) ? c : '\0',
        _ => c,
    };

    private static bool IsSignPlace(string text, int position) => position == 0 && !text.StartsWith('-');

    private static char Name(string text, int position, char c)
    {
        var before = position > 0 ? text[position - 1] : ' ';
        if (char.IsLetter(c))
        {
            return before is ' ' or '-' ? char.ToUpperInvariant(c) : c;
        }

        var after = position < text.Length ? text[position] : '\0';
        return c is ' ' or '-' or '\'' && position > 0 && before is not (' ' or '-' or '\'') && after is not (' ' or '-' or '\'') ? c : '\0';
    }
}
