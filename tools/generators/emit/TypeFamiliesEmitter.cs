/*
 * Generates one static list of types per polymorphic family, which the family and member
 * formatters pass to their base constructors. The order comes straight from the model's Families,
 * which has already checked it against the declared tags, so an index in the written list equals
 * TagOf for that type.
 */
using Generators.Model;

namespace Generators.Emit;

/// <summary>Writes the tag tables of the polymorphic value families: each family's types in ordinal name order.</summary>
public sealed class TypeFamiliesEmitter(DesignModel model)
{
    private readonly DesignModel _model = model;

    public string Emit(string source)
    {
        var families = _model.Files.SelectMany(file => file.Types).Where(_model.Families.ContainsKey).ToList();
        var usings = families.SelectMany(family => _model.Families[family]).Select(type => type.Namespace);
        var writer = new CodeWriter(source, ValueFormatterEmitter.Namespace, usings);
        writer.Summary("The polymorphic value families: a type's tag is its position in its family's list; the base's tag marks null.");
        using (writer.Block("public static class TypeFamilies"))
        {
            var first = true;
            foreach (var family in families)
            {
                if (!first)
                {
                    writer.Line();
                }
                first = false;
                writer.Summary($"The {family.Name} family; null carries the tag {_model.TagOf(family)}.");
                // Keep the model's order: with the types Box, Circle and the base Shape, the list
                // gives tags 0, 1 and 2, and null carries 2.
                var types = _model.Families[family].Select(type => $"typeof({type.Name})");
                writer.Line($"public static readonly IReadOnlyList<Type> {family.Name}Types = [{string.Join(", ", types)}];");
            }
        }
        return writer.ToString();
    }
}
