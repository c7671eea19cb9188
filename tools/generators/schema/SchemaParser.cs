/*
 * Turns the text of a design schema into a SchemaFile in one pass, line by line, with regular
 * expressions for the shape of each line. Parse carries three things from line to line: the
 * namespace, the open declaration and the summary collected so far. A line at the margin goes to
 * ParseHeader and opens a declaration; an indented one goes to ParseField or ParseEnumMember and
 * is added to the open declaration.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Generators.Schema;

/// <summary>
/// Reads a design schema: declarations start at the line's beginning, their fields (or enumeration members)
/// follow indented, in record order. "//" starts a comment, "///" a summary of the next declaration or field.
/// After the colon come the base (entities and family members) and the interfaces the type implements, each
/// interface written with its namespace ("Trn.Game.ILocaleContainer"); an enumeration names its storage there.
/// </summary>
public static partial class SchemaParser
{
    /// <summary>
    /// Decides which kind words exist, in lower case only: the header pattern accepts any word
    /// there, and ParseHeader rejects those missing here.
    /// </summary>
    private static readonly Dictionary<string, DeclKind> Kinds = new()
    {
        ["entity"] = DeclKind.Entity,
        ["family"] = DeclKind.Family,
        ["member"] = DeclKind.Member,
        ["class"] = DeclKind.Class,
        ["struct"] = DeclKind.Struct,
        ["enum"] = DeclKind.Enum,
    };

    public static SchemaFile Parse(string path, string text)
    {
        var types = new List<TypeDecl>();
        var ns = (string?)null;
        TypeDecl? current = null;
        string? doc = null;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var location = new SourceLocation(path, i + 1);
            var raw = lines[i];
            var line = raw.Trim();
            // Tested before the plain comment, since "///" also starts with "//". Successive
            // summary lines are joined with a space.
            if (line.StartsWith("///", StringComparison.Ordinal))
            {
                doc = doc == null ? line[3..].Trim() : doc + " " + line[3..].Trim();
                continue;
            }
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                // Skips the reset of doc below, so a summary survives blank lines and comments up
                // to the next declaration or field.
                continue;
            }
            // Indentation is read from the untrimmed line; raw[0] exists because the trimmed line
            // is not empty.
            if (char.IsWhiteSpace(raw[0]))
            {
                if (current == null)
                {
                    throw new SchemaException(location, "an indented line outside a declaration");
                }
                if (current.Kind == DeclKind.Enum)
                {
                    current.Members.Add(ParseEnumMember(line, doc, location));
                }
                else
                {
                    current.Fields.Add(ParseField(line, doc, location));
                }
            }
            else if (line.StartsWith("namespace ", StringComparison.Ordinal))
            {
                ns = line["namespace ".Length..].Trim();
                // Closes the open declaration, so that an indented line right after a namespace is
                // an error instead of a field of the previous type.
                current = null;
            }
            else
            {
                current = ParseHeader(line, ns ?? throw new SchemaException(location, "a declaration before any namespace"), doc, location);
                types.Add(current);
            }
            // Each summary serves one line only; without the reset it would also land on the
            // following fields.
            doc = null;
        }
        return new SchemaFile(path, types);
    }

    private static TypeDecl ParseHeader(string line, string ns, string? doc, SourceLocation location)
    {
        var match = HeaderPattern().Match(line);
        if (!match.Success || !Kinds.TryGetValue(match.Groups["kind"].Value, out var kind))
        {
            throw new SchemaException(location, $"cannot read the declaration \"{line}\"");
        }
        var modifiers = match.Groups["modifiers"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = match.Groups["options"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var modifier in modifiers)
        {
            if (modifier is not ("abstract" or "sealed" or "partial"))
            {
                throw new SchemaException(location, $"unknown modifier \"{modifier}\"");
            }
        }
        var (baseName, interfaces) = ParseBases(kind, match.Groups["bases"].Value, location);
        // The plain name after the colon is a base for most kinds but the storage type for an
        // enumeration, so only one of Base and Storage can be set. A family is abstract and a
        // member sealed even without the modifier.
        var decl = new TypeDecl
        {
            Kind = kind,
            Name = match.Groups["name"].Value,
            Namespace = ns,
            Location = location,
            Base = kind == DeclKind.Enum ? null : baseName,
            Storage = kind == DeclKind.Enum ? baseName : null,
            Interfaces = interfaces,
            IsAbstract = modifiers.Contains("abstract") || kind == DeclKind.Family,
            IsSealed = modifiers.Contains("sealed") || kind == DeclKind.Member,
            IsPartial = modifiers.Contains("partial"),
            Tag = ParseTag(options, location),
            IsFlags = options.Contains("flags"),
            Label = match.Groups["label"].Success ? match.Groups["label"].Value : null,
            Doc = doc,
        };
        // The word after "tag" is its number, already read by ParseTag, and is left out of the
        // check: of "tag 3 flags" only "tag" and "flags" are tested.
        foreach (var option in options.Where((_, index) => index == 0 || options[index - 1] != "tag"))
        {
            if (option is not ("tag" or "flags"))
            {
                throw new SchemaException(location, $"unknown option \"{option}\"");
            }
        }
        return decl;
    }

    /// <summary>Splits the names after the colon: a qualified name is an interface, a plain one the base or storage.</summary>
    private static (string? Base, IReadOnlyList<string> Interfaces) ParseBases(DeclKind kind, string text, SourceLocation location)
    {
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var interfaces = names.Where(name => name.Contains('.')).ToList();
        var plain = names.Where(name => !name.Contains('.')).ToList();
        // "Effect, Trn.Game.IFoo" passes with Effect as the base; "Trn.Game.IFoo, Effect" and
        // "Effect, Other" are rejected.
        if (plain.Count > 1 || (plain.Count == 1 && names[0] != plain[0]))
        {
            throw new SchemaException(location, "only the first name after the colon can be a base; interfaces are written with their namespace");
        }
        if (kind == DeclKind.Enum && interfaces.Count > 0)
        {
            throw new SchemaException(location, "an enumeration implements no interface");
        }
        return (plain.FirstOrDefault(), interfaces);
    }

    /// <summary>
    /// Returns the number after the word "tag", or null without that word. A number too large for
    /// an int fails like a missing one.
    /// </summary>
    private static int? ParseTag(string[] options, SourceLocation location)
    {
        var index = Array.IndexOf(options, "tag");
        if (index < 0)
        {
            return null;
        }
        if (index + 1 >= options.Length || !int.TryParse(options[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var tag))
        {
            throw new SchemaException(location, "\"tag\" needs a number");
        }
        return tag;
    }

    /// <summary>
    /// Cuts the line from its end inwards: "Speed float popup = 1.5" gives the default "1.5", then
    /// the popup mark, then the name Speed and the type float. The first "=" starts the default, so
    /// the default itself may contain more of them.
    /// </summary>
    private static FieldDecl ParseField(string line, string? doc, SourceLocation location)
    {
        string? defaultValue = null;
        var equals = line.IndexOf('=');
        if (equals >= 0)
        {
            defaultValue = line[(equals + 1)..].Trim();
            line = line[..equals].TrimEnd();
        }
        // Marks are stripped from the end, "property" first, so a field with both must be written
        // "popup property". In the other order "property" would stay in the type text and fail the
        // type pattern.
        var property = StripMark(ref line, "property");
        var popup = StripMark(ref line, "popup");
        // Only the first space separates name and type, which lets a type such as
        // "Dictionary<string, int>" contain spaces.
        var space = line.IndexOf(' ');
        var name = space < 0 ? line : line[..space];
        var type = space < 0 ? null : line[(space + 1)..].Trim();
        if (!IdentifierPattern().IsMatch(name) || (type != null && !TypePattern().IsMatch(type)))
        {
            throw new SchemaException(location, $"cannot read the field \"{line}\"");
        }
        if (type == null && (defaultValue != null || popup || property))
        {
            throw new SchemaException(location, $"the inherited field \"{name}\" takes its type, default and marks from its base");
        }
        return new FieldDecl(name, type, defaultValue, popup, doc, location, property);
    }

    /// <summary>Removes a trailing mark word ("popup", "property") from a field line; true when it was there.</summary>
    private static bool StripMark(ref string line, string mark)
    {
        if (!line.EndsWith(" " + mark, StringComparison.Ordinal))
        {
            return false;
        }
        line = line[..^(mark.Length + 1)].TrimEnd();
        return true;
    }

    private static EnumMemberDecl ParseEnumMember(string line, string? doc, SourceLocation location)
    {
        var match = EnumMemberPattern().Match(line);
        if (!match.Success)
        {
            throw new SchemaException(location, $"cannot read the enumeration member \"{line}\"");
        }
        return new EnumMemberDecl(match.Groups["name"].Value, long.Parse(match.Groups["value"].Value, CultureInfo.InvariantCulture), doc);
    }

    /// <summary>
    /// The order is fixed: modifiers, kind, name, bases, options, label. In "member Fire : Effect
    /// tag 3 "Burning"" the bases are "Effect", the options " tag 3" and the label "Burning". Only
    /// the name and bases may contain dots.
    /// </summary>
    [GeneratedRegex("""^(?<modifiers>((abstract|sealed|partial)\s+)*)(?<kind>\w+)\s+(?<name>[A-Za-z_][\w.]*)(\s*:\s*(?<bases>\w+(\.\w+)*(\s*,\s*\w+(\.\w+)*)*))?(?<options>(\s+(tag\s+\d+|flags))*)(\s+"(?<label>[^"]*)")?$""")]
    private static partial Regex HeaderPattern();

    [GeneratedRegex(@"^[A-Za-z_]\w*$")]
    private static partial Regex IdentifierPattern();

    /// <summary>
    /// Accepts a dotted name, then at most one type argument list and one "[]". The text between
    /// the angle brackets is checked by its characters only, not for balanced nesting.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z_][\w.]*(<[\w.<>, \[\]]+>)?(\[\])?$")]
    private static partial Regex TypePattern();

    /// <summary>
    /// The value is mandatory and may be negative: "None = -1" is read, a bare "None" is not.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[A-Za-z_]\w*)\s*=\s*(?<value>-?\d+)$")]
    private static partial Regex EnumMemberPattern();
}
