/*
 * Builds the checked model that the emitters read, and throws a SchemaException with a location at
 * the first broken rule. The constructor works in stages that depend on each other: it indexes
 * types by name, links the id table to them, checks each declaration, resolves the records and
 * last builds the families. Resolve turns the text of a field type into a FieldType and serves
 * both the record stage and the emitters. TagOf reads Families, so it works only once the
 * constructor has finished.
 */
using Generators.Schema;

namespace Generators.Model;

/// <summary>Every schema declaration resolved and checked: types by name, record fields, families with their tags.</summary>
public sealed class DesignModel
{
    private static readonly HashSet<string> EnumStorages = ["byte", "sbyte", "short", "ushort", "int", "uint", "long"];

    private readonly Dictionary<string, TypeDecl> _types = new(StringComparer.Ordinal);
    /// <summary>
    /// Has no entry for enumerations; RecordOf answers with an empty list for them.
    /// </summary>
    private readonly Dictionary<TypeDecl, IReadOnlyList<RecordField>> _records = new();

    public DesignModel(RegistryDecl registry, IReadOnlyList<SchemaFile> files)
    {
        Registry = registry;
        Files = files;
        foreach (var type in files.SelectMany(file => file.Types))
        {
            // Names must be unique over all files and namespaces, because schemas refer to types
            // by name alone. A built-in name counts as taken, and TryAdd both tests and stores.
            if (BuiltInType.All.ContainsKey(type.Name) || !_types.TryAdd(type.Name, type))
            {
                throw new SchemaException(type.Location, $"{type.Name} is declared twice");
            }
        }
        // Must come before the checks, since CheckEntity looks entities up in this list. An id
        // without a declaration stays in it with a null Decl.
        Entities = registry.Entities.Select(id => new EntityType(id, _types.GetValueOrDefault(id.Name))).ToList();
        // All checks run before any record is resolved, because ResolveRecord walks the bases that
        // they verify.
        foreach (var type in _types.Values)
        {
            Check(type);
        }
        foreach (var type in _types.Values.Where(type => type.Kind != DeclKind.Enum))
        {
            _records[type] = ResolveRecord(type);
        }
        Families = _types.Values.Where(type => type.Kind == DeclKind.Family).ToDictionary(family => family, FamilyOf);
    }

    public RegistryDecl Registry { get; }

    public IReadOnlyList<SchemaFile> Files { get; }

    /// <summary>The entity types of the id table in id order, declared or not.</summary>
    public IReadOnlyList<EntityType> Entities { get; }

    /// <summary>Each family base with its types in tag order (ordinal order of their names, the base included).</summary>
    public IReadOnlyDictionary<TypeDecl, IReadOnlyList<TypeDecl>> Families { get; }

    public TypeDecl? Find(string name) => _types.GetValueOrDefault(name);

    /// <summary>The fields of a type's record in record order, inherited ones included.</summary>
    public IReadOnlyList<RecordField> RecordOf(TypeDecl type) => _records.GetValueOrDefault(type) ?? [];

    /// <summary>The fields a type declares itself, in record order.</summary>
    public IEnumerable<RecordField> OwnFieldsOf(TypeDecl type) => RecordOf(type).Where(field => field.DeclaringType == type);

    /// <summary>
    /// Takes a family base or one of its members; a member finds its family through Base. In a
    /// family of Box, Circle and the base Shape, Circle gives 1 and Shape gives 2.
    /// </summary>
    public int TagOf(TypeDecl type) =>
        Families[type.Kind == DeclKind.Family ? type : _types[type.Base!]].ToList().IndexOf(type);

    public IEnumerable<TypeDecl> NestedIn(TypeDecl outer) => _types.Values.Where(type => type.Outer == outer.Name);

    /// <summary>Resolves a field type written in a schema.</summary>
    public FieldType Resolve(string text, SourceLocation location)
    {
        try
        {
            return Resolve(TypeExpression.Parse(text), location);
        }
        catch (FormatException error)
        {
            // The parser knows only the text, so its error is rethrown with the place in the
            // schema.
            throw new SchemaException(location, error.Message);
        }
    }

    private FieldType Resolve(TypeExpression expression, SourceLocation location)
    {
        if (expression.IsArray)
        {
            // Resolves the element by clearing the flag, then wraps it: "int[]" gives the
            // formatter ArrayFormatter<int>, with int as its only use.
            var element = Resolve(expression with { IsArray = false }, location);
            return Generic(BuiltInType.Array, [element], element.Text + "[]");
        }
        var arguments = expression.Arguments.Select(argument => Resolve(argument, location)).ToList();
        if (BuiltInType.All.TryGetValue(expression.Name, out var builtIn))
        {
            // Plain types have arity 0, so this refuses type arguments on them as well as a wrong
            // count on generic ones.
            if (builtIn.Arity != arguments.Count)
            {
                throw new SchemaException(location, $"{expression.Name} takes {builtIn.Arity} type arguments");
            }
            return builtIn.Arity > 0
                ? Generic(builtIn, arguments, $"{builtIn.Name}<{string.Join(", ", arguments.Select(a => a.Text))}>")
                : new FieldType
                {
                    Text = builtIn.Name,
                    IsReferenceType = builtIn.IsReferenceType,
                    IsEntity = builtIn.IsEntity,
                    Formatter = builtIn.IsEntity ? $"EntityRefFormatter<{builtIn.Name}>" : builtIn.Formatter,
                    Namespaces = Namespaces(builtIn.Namespace),
                    FormatterNamespaces = builtIn.IsEntity ? Namespaces(builtIn.Namespace, builtIn.FormatterNamespace) : Namespaces(builtIn.FormatterNamespace),
                    Uses = builtIn.Uses.Select(use => Resolve(use, location)).ToList(),
                };
        }
        var decl = Find(expression.Name) ?? throw new SchemaException(location, $"unknown type {expression.Name}");
        if (arguments.Count > 0)
        {
            throw new SchemaException(location, $"{expression.Name} takes no type arguments");
        }
        // A field of an entity type gets the reference formatter, not a formatter of the entity's
        // own record. Its registration names the entity class as a type argument, so the entity's
        // namespace is needed too.
        var isEntity = decl.Kind == DeclKind.Entity;
        return new FieldType
        {
            Text = decl.Name,
            IsReferenceType = decl.Kind is not (DeclKind.Struct or DeclKind.Enum),
            IsEntity = isEntity,
            Decl = decl,
            Formatter = isEntity ? $"EntityRefFormatter<{decl.Name}>" : decl.FormatterName,
            Namespaces = Namespaces(decl.Namespace),
            FormatterNamespaces = isEntity ? Namespaces(decl.Namespace, "Trn.Reference") : Namespaces("Trn.Reference.Formatters.Generated"),
        };
    }

    /// <summary>
    /// The formatter's text spells out the arguments' C# names, so its registration needs their
    /// type namespaces, not their formatters' namespaces. Decl stays null, which
    /// FieldType.HoldsFamilyMembers relies on to recognise a collection.
    /// </summary>
    private static FieldType Generic(BuiltInType builtIn, IReadOnlyList<FieldType> arguments, string text) => new()
    {
        Text = text,
        IsReferenceType = true,
        Formatter = $"{builtIn.Formatter}<{string.Join(", ", arguments.Select(a => a.Text))}>",
        Namespaces = Namespaces(builtIn.Namespace).Union(arguments.SelectMany(a => a.Namespaces)).ToHashSet(),
        FormatterNamespaces = Namespaces(builtIn.FormatterNamespace).Union(arguments.SelectMany(a => a.Namespaces)).ToHashSet(),
        Uses = arguments,
    };

    private static HashSet<string> Namespaces(params string?[] namespaces) =>
        namespaces.Where(ns => ns != null).Select(ns => ns!).ToHashSet();

    private void Check(TypeDecl type)
    {
        switch (type.Kind)
        {
            case DeclKind.Entity:
                CheckEntity(type);
                break;
            case DeclKind.Member:
                // A family cannot have a base itself, as the default case shows, so a member's
                // chain of bases is one step long.
                if (type.Base == null || Find(type.Base)?.Kind != DeclKind.Family)
                {
                    throw new SchemaException(type.Location, $"the member {type.Name} needs a family base");
                }
                break;
            case DeclKind.Enum:
                if (type.Storage == null || !EnumStorages.Contains(type.Storage))
                {
                    throw new SchemaException(type.Location, $"the enumeration {type.Name} needs an integer storage type");
                }
                break;
            default:
                if (type.Base != null)
                {
                    throw new SchemaException(type.Location, $"{type.Name} cannot have a base");
                }
                break;
        }
        // The outer type may be of any kind but an enumeration, and must share the namespace of
        // the nested one.
        if (type.Outer != null && (Find(type.Outer) is not { } outer || outer.Kind == DeclKind.Enum || outer.Namespace != type.Namespace))
        {
            throw new SchemaException(type.Location, $"{type.Name} must be nested in a declared class of its namespace");
        }
    }

    private void CheckEntity(TypeDecl type)
    {
        var id = Entities.FirstOrDefault(entity => entity.Name == type.Name)
            ?? throw new SchemaException(type.Location, $"the entity {type.Name} has no type id in {Registry.Path}");
        // The flag is kept in both places and must agree; RegistryEmitter goes by the one in the
        // id table.
        if (id.IsAbstract != type.IsAbstract)
        {
            throw new SchemaException(type.Location, $"{type.Name} is {(id.IsAbstract ? "" : "not ")}abstract in {Registry.Path}");
        }
        var baseName = type.Base ?? throw new SchemaException(type.Location, $"the entity {type.Name} needs a base entity");
        // EntityRef is tested by name because it is built in, so Find returns null for it.
        if (baseName != "EntityRef" && Find(baseName)?.Kind != DeclKind.Entity)
        {
            throw new SchemaException(type.Location, $"the base {baseName} of {type.Name} is not an entity");
        }
    }

    /// <summary>
    /// Puts a type's fields in record order. Own fields are resolved where they stand, while an
    /// inherited entry only marks the place of a field that a base declares. Each inherited field
    /// must be placed exactly once.
    /// </summary>
    private IReadOnlyList<RecordField> ResolveRecord(TypeDecl type)
    {
        // Entries that a base itself inherits are skipped, so a field comes only from the type
        // that declares it. The nearest base comes first.
        var inherited = BaseChain(type).SelectMany(b => b.Fields.Where(field => !field.IsInherited).Select(field => (field, b))).ToList();
        var record = new List<RecordField>();
        foreach (var field in type.Fields)
        {
            // The name id is refused even on its first use, with the same message as a duplicate.
            if (record.Any(r => r.Name == field.Name) || field.Name == "id")
            {
                throw new SchemaException(field.Location, $"the field {field.Name} is listed twice");
            }
            if (!field.IsInherited)
            {
                record.Add(new RecordField(field, Resolve(field.TypeText!, field.Location), type));
                continue;
            }
            // With no match this yields a pair of nulls, which the test below detects.
            var (declared, owner) = inherited.FirstOrDefault(pair => pair.field.Name == field.Name);
            if (declared == null)
            {
                throw new SchemaException(field.Location, $"no base of {type.Name} declares the field {field.Name}");
            }
            // The declaring base is kept as the owner, so OwnFieldsOf leaves the field out, and
            // type errors point at the base's declaration.
            record.Add(new RecordField(declared, Resolve(declared.TypeText!, declared.Location), owner));
        }
        var missing = inherited.Where(pair => record.All(r => r.Name != pair.field.Name)).Select(pair => pair.field.Name).ToList();
        if (missing.Count > 0)
        {
            throw new SchemaException(type.Location, $"the record of {type.Name} must place the inherited fields {string.Join(", ", missing)}");
        }
        // Skips the leading own fields and fails if another follows: own, own, base passes, but
        // own, base, own does not.
        if (type.Kind == DeclKind.Member && record.SkipWhile(r => r.DeclaringType == type).Any(r => r.DeclaringType == type))
        {
            throw new SchemaException(type.Location, $"the record of the member {type.Name} puts its own fields first, then its base's");
        }
        return record;
    }

    private IEnumerable<TypeDecl> BaseChain(TypeDecl type)
    {
        // The walk ends at a type without a base or at EntityRef, which Find does not know.
        for (var current = type.Base == null ? null : Find(type.Base); current != null; current = current.Base == null ? null : Find(current.Base))
        {
            yield return current;
        }
    }

    private IReadOnlyList<TypeDecl> FamilyOf(TypeDecl family)
    {
        // Sorts by SimpleName with ordinal comparison, so the order does not depend on culture or
        // on the order of files.
        var types = _types.Values.Where(type => type.Kind == DeclKind.Member && type.Base == family.Name)
            .Append(family)
            .OrderBy(type => type.SimpleName, StringComparer.Ordinal)
            .ToList();
        for (var tag = 0; tag < types.Count; tag++)
        {
            // The declared tag must equal the position, and a missing tag never does. Adding a
            // member that sorts early moves the later ones up, so their declared tags, and the
            // base's, must change with it.
            if (types[tag].Tag != tag)
            {
                throw new SchemaException(types[tag].Location, $"{types[tag].Name} takes the tag {tag} in the {family.Name} family (ordinal name order), not {types[tag].Tag?.ToString() ?? "none"}");
            }
        }
        return types;
    }
}
