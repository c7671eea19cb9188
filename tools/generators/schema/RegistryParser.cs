/*
 * Turns the text of the registry's declaration into a RegistryDecl in one pass over its lines.
 * Blank lines and lines starting with "//" are skipped; every other line must be a version line or
 * an entity line, or parsing stops with a SchemaException. The entities come out ordered by id,
 * without gaps.
 */
using System.Globalization;

namespace Generators.Schema;

/// <summary>Reads the registry's declaration: "version N", then one "id Name [abstract]" line per entity type.</summary>
public static class RegistryParser
{
    public static RegistryDecl Parse(string path, string text)
    {
        long? version = null;
        var entities = new List<EntityIdDecl>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var location = new SourceLocation(path, i + 1);
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == "version" && words.Length == 2 && long.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                version = number;
            }
            else if (words.Length is 2 or 3 && int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && (words.Length == 2 || words[2] == "abstract"))
            {
                // Ids must run 0, 1, 2 and so on, so the count so far is the next id and an
                // entity's list index equals its id: after ids 0 and 1, a line "3 Foo" is rejected
                // because 2 comes next.
                if (id != entities.Count)
                {
                    throw new SchemaException(location, $"entity type id {id} out of order: {entities.Count} comes next");
                }
                entities.Add(new EntityIdDecl(id, words[1], words.Length == 3, location));
            }
            else
            {
                throw new SchemaException(location, $"cannot read \"{line}\"");
            }
        }
        return new RegistryDecl(path, version ?? throw new SchemaException($"{path}: no version"), entities);
    }
}
