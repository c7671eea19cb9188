/*
 * Parses the text of a schema field type with a small recursive descent parser. Parse strips
 * spaces and starts ParseAt, which calls itself for each type argument and moves a shared position
 * forward. Malformed text raises a FormatException, which DesignModel.Resolve turns into a located
 * schema error.
 */
namespace Generators.Model;

/// <summary>A parsed field type: a name with optional type arguments, optionally an array of it.</summary>
public sealed record TypeExpression(string Name, IReadOnlyList<TypeExpression> Arguments, bool IsArray)
{
    public static TypeExpression Parse(string text)
    {
        var compact = text.Replace(" ", "");
        var position = 0;
        var result = ParseAt(compact, ref position);
        // Catches leftovers such as the second pair of brackets in "int[][]", since ParseAt
        // accepts one pair per type.
        if (position != compact.Length)
        {
            throw new FormatException($"unexpected text after the type in \"{text}\"");
        }
        return result;
    }

    private static TypeExpression ParseAt(string text, ref int position)
    {
        var start = position;
        while (position < text.Length && (char.IsLetterOrDigit(text[position]) || text[position] is '_' or '.'))
        {
            position++;
        }
        if (position == start)
        {
            throw new FormatException($"a type name is missing at {position} in \"{text}\"");
        }
        var name = text[start..position];
        var arguments = new List<TypeExpression>();
        if (position < text.Length && text[position] == '<')
        {
            do
            {
                // Steps over "<" on the first pass and over a comma on later ones, so "List<>"
                // fails for want of a name.
                position++;
                arguments.Add(ParseAt(text, ref position));
            }
            while (position < text.Length && text[position] == ',');
            Expect(text, ref position, '>');
        }
        var isArray = position + 1 < text.Length && text[position] == '[' && text[position + 1] == ']';
        if (isArray)
        {
            position += 2;
        }
        return new TypeExpression(name, arguments, isArray);
    }

    private static void Expect(string text, ref int position, char expected)
    {
        // The position in the message counts in the text without spaces.
        if (position >= text.Length || text[position] != expected)
        {
            throw new FormatException($"'{expected}' expected at {position} in \"{text}\"");
        }
        position++;
    }
}
