/*
 * Scans JSON text once and appends a flat list of tokens that refer to the text by start and
 * length, leaving escapes unread. Run sends brackets, quotes, commas and colons to Punctuation and
 * the start of any bare word to Literal. The stack of open containers holds indexes into the token
 * list, through which item counts and type names are written back into tokens added earlier. Three
 * flags carry the grammar state from one character to the next, and a breach of it throws a
 * JSONException. Reset clears that state at the start of each Run, so an instance can be used
 * again, one text at a time.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Trn.JSON;

/// <summary>One pass over JSON text into the flat token list, counting members and elements as it goes.</summary>
internal sealed class Tokenizer(string polymorphicTypeKey)
{
    /// <summary>Deeper text is refused: the translator reads nested values recursively and would overflow the stack.</summary>
    public const int MaxDepth = 256;

    private static readonly SearchValues<char> LiteralEnd = SearchValues.Create(LiteralEnds());

    /// <summary>
    /// Indexes into _tokens of the containers still open, innermost last; its count is the depth
    /// stored in each new token.
    /// </summary>
    private readonly List<int> _open = [];
    private List<Reader.Token> _tokens = [];
    private string _text = "";
    /// <summary>
    /// True after a string, a literal or a closed container, until a comma, a colon or an opening
    /// bracket. A colon needs it set; a string or an opening bracket needs it clear, so two strings
    /// in a row are refused.
    /// </summary>
    private bool _valueJustRead;
    /// <summary>
    /// Set between the type key and its quoted name. A literal, a comma or any bracket in that gap
    /// throws.
    /// </summary>
    private bool _typeNameExpected;
    /// <summary>
    /// Set once a type name is read. That pair adds no token, so the comma behind it must not count
    /// as a separator between members.
    /// </summary>
    private bool _skipNextComma;

    public void Run(string text, List<Reader.Token> tokens)
    {
        Reset(text, tokens);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '{' or '}' or '[' or ']' or '"' or ',' or ':':
                    i = Punctuation(c, i);
                    break;
                case <= ' ':
                    break;
                default:
                    if (!IsWideSpace(c))
                    {
                        // Literal returns the index after the word; stepping back one lets the
                        // loop's own increment land on the character that ended it, which may be a
                        // comma or bracket still to be handled.
                        i = Literal(i) - 1;
                    }

                    break;
            }
        }

        // An unclosed object, array or string is cut-off text, never a partial value.
        if (_open.Count > 0)
        {
            throw Corrupted();
        }
    }

    // A bare literal runs up to white space, a control character or punctuation.
    private int Literal(int start)
    {
        Require(!_typeNameExpected);
        var length = _text.AsSpan(start).IndexOfAny(LiteralEnd);
        var end = length < 0 ? _text.Length : start + length;
        Add(Reader.TokenType.Literal, start, end - start, escaped: false);
        _valueJustRead = true;
        return end;
    }

    private int Punctuation(char c, int i)
    {
        switch (c)
        {
            case '"':
                return QuotedString(i);
            case ',':
                Comma();
                break;
            case ':':
                Require(_valueJustRead);
                _valueJustRead = false;
                break;
            case '{':
                OpenContainer(Reader.TokenType.Object);
                break;
            case '[':
                OpenContainer(Reader.TokenType.Array);
                break;
            default:
                CloseContainer(c == '}' ? Reader.TokenType.Object : Reader.TokenType.Array);
                break;
        }

        return i;
    }

    private int QuotedString(int quote)
    {
        Require(!_valueJustRead);
        var start = quote + 1;
        var end = ClosingQuote(start, out var escaped);
        var length = end - start;
        if (IsTypeKey(start, length, escaped))
        {
            _typeNameExpected = true;
        }
        else if (_typeNameExpected)
        {
            // An object is certainly open here: the flag is set only inside one, and closing it is
            // refused while the flag stands.
            var owner = _open[^1];
            // The span reaches the token stored in the list, so the name lands there. Such a span
            // must not be kept across an Add, which may move the list's storage.
            CollectionsMarshal.AsSpan(_tokens)[owner].Name(start, length, escaped);
            _typeNameExpected = false;
            _skipNextComma = true;
        }
        else
        {
            Add(Reader.TokenType.Quoted, start, length, escaped);
        }

        _valueJustRead = true;
        return end;
    }

    /// <summary>
    /// Returns the index of the quote that ends the string and reports whether a backslash was met,
    /// so that later readers know if unescaping is needed.
    /// </summary>
    private int ClosingQuote(int start, out bool escaped)
    {
        escaped = false;
        var i = start;
        while (true)
        {
            var next = _text.AsSpan(i).IndexOfAny('"', '\\');
            if (next < 0)
            {
                throw Corrupted();
            }

            i += next;
            if (_text[i] == '"')
            {
                return i;
            }

            escaped = true;
            // Steps over the backslash and the character after it, so an escaped quote does not
            // end the string. If the backslash was the last character, i is now past the end and
            // slicing from it would fail, hence the check.
            i += 2;
            if (i > _text.Length)
            {
                throw Corrupted();
            }
        }
    }

    // The type key counts only as the first key of the innermost open object.
    private bool IsTypeKey(int start, int length, bool escaped)
    {
        // The innermost container is the last token only while nothing has been added inside it,
        // which means that no other key came first.
        if (_open.Count == 0 || _open[^1] != _tokens.Count - 1)
        {
            return false;
        }

        var owner = _tokens[^1];
        if (owner.Type != Reader.TokenType.Object || owner.HasName)
        {
            return false;
        }

        var text = _text.AsSpan(start, length);
        return escaped ? StringEscaper.Unescape(text) == polymorphicTypeKey : text.SequenceEqual(polymorphicTypeKey);
    }

    private void Comma()
    {
        Require(!_typeNameExpected);
        if (!_skipNextComma)
        {
            Require(_open.Count > 0);
            CollectionsMarshal.AsSpan(_tokens)[_open[^1]].CountItem();
        }

        _skipNextComma = false;
        _valueJustRead = false;
    }

    private void OpenContainer(Reader.TokenType type)
    {
        // The type key takes a quoted name and nothing else.
        Require(!_valueJustRead && !_typeNameExpected);
        // Checked before the token is added: with 256 containers open, the next opening bracket
        // throws.
        if (_open.Count == MaxDepth)
        {
            throw new JSONException("JSON string is nested deeper than " + MaxDepth + " levels");
        }

        // Added before the push, so a container carries its parent's depth: 0 for the outermost, 1
        // for what is directly inside it.
        Add(type, 0, -1, escaped: false);
        _open.Add(_tokens.Count - 1);
        _valueJustRead = false;
    }

    private void CloseContainer(Reader.TokenType type)
    {
        Require(_open.Count > 0 && !_typeNameExpected);
        // In [1,2] the comma counts once and the closing bracket once, giving 2. In [] the
        // container is still the last token, so nothing is counted, and the same holds for an
        // object with only a type name.
        var index = _open[^1];
        ref var container = ref CollectionsMarshal.AsSpan(_tokens)[index];
        Require(container.Type == type);

        // Separators plus one, unless nothing came after the container's own token.
        if (index != _tokens.Count - 1)
        {
            container.CountItem();
        }

        _open.RemoveAt(_open.Count - 1);
        _valueJustRead = true;
        if (type == Reader.TokenType.Object)
        {
            // An object holding only a type name closes with the flag still set. Left so, it would
            // swallow the comma behind the object, and an array of that object and a number would
            // count 1 item instead of 2.
            _skipNextComma = false;
        }
    }

    private void Add(Reader.TokenType type, int start, int length, bool escaped) =>
        _tokens.Add(new Reader.Token(_text, type, start, length, escaped, _open.Count));

    private void Reset(string text, List<Reader.Token> tokens)
    {
        _text = text;
        _tokens = tokens;
        _open.Clear();
        _valueJustRead = false;
        _typeNameExpected = false;
        _skipNextComma = false;
    }

    private static void Require(bool condition)
    {
        if (!condition)
        {
            throw Corrupted();
        }
    }

    /// <summary>
    /// Must agree with LiteralEnds: a character that ends a literal but is not skipped by Run would
    /// give a literal of length zero, and the loop would stay on it forever.
    /// </summary>
    private static bool IsWideSpace(char c) => c > 127 && char.IsWhiteSpace(c);

    private static string LiteralEnds()
    {
        var ends = new StringBuilder("{}[]\",:");
        for (var c = '\0'; c <= ' '; c++)
        {
            ends.Append(c);
        }

        // The bound is exclusive because a char wraps to zero after its maximum and the loop would
        // not end; U+FFFF is not white space, so nothing is lost.
        for (var c = (char)128; c < char.MaxValue; c++)
        {
            if (char.IsWhiteSpace(c))
            {
                ends.Append(c);
            }
        }

        return ends.ToString();
    }

    private static JSONException Corrupted() => new("JSON string is corrupted");
}
