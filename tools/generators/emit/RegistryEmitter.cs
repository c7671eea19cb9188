/*
 * Generates the C# source of a static class whose Init binds the formatters of a design model.
 * Emit selects the entities to register, asks ValueOrder for the value types they and the schema
 * files reach, and gathers the namespaces of both before it opens the writer. It then writes the
 * generated methods in turn: Init, which calls the other binders, then the class formatter tables,
 * the entity references and the values. The order of the bindings follows the model's lists, so
 * the same model gives the same text.
 */
using System.Globalization;
using Generators.Model;
using Generators.Schema;

namespace Generators.Emit;

/// <summary>Writes the registry: the version, the class formatters by type id, an entity reference formatter per entity type, then the value formatters.</summary>
public sealed class RegistryEmitter(DesignModel model)
{
    public const string Namespace = "Orn.Serialization";

    private readonly DesignModel _model = model;

    public string Emit(string source)
    {
        // EntityRef is let in by name because it has no declaration: the model refuses a schema
        // type with a built-in's name. Other ids without a declaration are left out.
        var declared = _model.Entities.Where(entity => entity.Decl != null || entity.Name == "EntityRef").ToList();
        var values = ValueOrder();
        var usings = declared.Select(entity => entity.Namespace)
            .Concat(values.SelectMany(value => value.FormatterNamespaces))
            .Concat(["Trn.Reference", "Trn.Reference.Generated"]);
        var writer = new CodeWriter(source, Namespace, usings);
        writer.Summary("The generated type registry: the data version, the class formatter of every entity type id and the formatter of every stored type.");
        using (writer.Block("public static class SerializationInitializer"))
        {
            writer.Summary("The generated-code version that every reference data file must carry.");
            // The invariant culture keeps the literal independent of the settings of the machine
            // that runs the generator.
            writer.Line($"public const long Version = {_model.Registry.Version.ToString(CultureInfo.InvariantCulture)};");
            writer.Line();
            writer.Line("private static readonly object Lock = new();");
            writer.Line("private static volatile bool inited;");
            writer.Line();
            EmitInit(writer);
            writer.Line();
            EmitEntities(writer, declared);
            writer.Line();
            using (writer.Block("private static void BindEntityReferences()"))
            {
                foreach (var entity in declared)
                {
                    writer.Line($"Bind(new EntityRefFormatter<{entity.Name}>());");
                }
            }
            writer.Line();
            using (writer.Block("private static void BindValues()"))
            {
                foreach (var value in values)
                {
                    writer.Line($"Bind(new {value.Formatter}());");
                }
            }
            writer.Line();
            // T is inferred from the formatter's base class, so one line per formatter is enough
            // to pick its cache slot.
            writer.Line("private static void Bind<T>(Formatter<T> formatter) => FormatterCache<Formatter<T>>.value = formatter;");
        }
        return writer.ToString();
    }

    private static void EmitInit(CodeWriter writer)
    {
        writer.Summary("Sets the version and binds every formatter, once; later calls and concurrent callers find the tables complete.");
        using (writer.Block("public static void Init()"))
        {
            using (writer.Block("if (inited)"))
            {
                writer.Line("return;");
            }
            using (writer.Block("lock (Lock)"))
            {
                // The flag is tested again under the lock because a caller may have waited there
                // while another thread did the binding.
                using (writer.Block("if (inited)"))
                {
                    writer.Line("return;");
                }
                writer.Line("GeneratedCodeVersion.version = Version;");
                writer.Line("BindEntities();");
                writer.Line("BindEntityReferences();");
                writer.Line("BindValues();");
                writer.Line("// Set last: a caller that sees the flag sees every table filled.");
                writer.Line("inited = true;");
            }
        }
    }

    private static void EmitEntities(CodeWriter writer, IReadOnlyList<EntityType> declared)
    {
        using (writer.Block("private static void BindEntities()"))
        {
            writer.Line("var tables = new ClassFormatterTables();");
            // Abstract entities get no class formatter, but BindEntityReferences still binds a
            // reference formatter for them, since a field can be typed as one.
            foreach (var entity in declared.Where(entity => !entity.IsAbstract))
            {
                writer.Line($"tables.Add<{entity.Name}>({entity.Id.Id}, new FormatterFor{entity.Name}());");
            }
            writer.Line("tables.Publish();");
        }
    }

    /// <summary>
    /// The value formatters in first-use order: the fields of the entities in id order, each value's fields and family
    /// members depth first, then the declared values no entity reaches yet.
    /// </summary>
    private List<FieldType> ValueOrder()
    {
        var order = new List<FieldType>();
        // Holds formatter texts with their type arguments, so List<int> and List<float> count as
        // two entries.
        var seen = new HashSet<string>();
        var location = new SourceLocation(_model.Registry.Path, 1);
        foreach (var entity in _model.Entities)
        {
            if (entity.Decl != null || entity.Name == "EntityRef")
            {
                // Repeated for each registered entity, but only the first visit adds it; the seen
                // set turns the others into no-ops.
                Visit(_model.Resolve("EntityRefId", location), order, seen);
            }
            if (entity.Decl != null)
            {
                foreach (var field in _model.RecordOf(entity.Decl))
                {
                    Visit(field.Type, order, seen);
                }
            }
        }
        // Picks up embedded types that no entity field leads to; those already visited are dropped
        // by the seen set.
        foreach (var type in _model.Files.SelectMany(file => file.Types).Where(type => type.Kind != DeclKind.Entity))
        {
            Visit(_model.Resolve(type.Name, type.Location), order, seen);
        }
        return order;
    }

    private void Visit(FieldType type, List<FieldType> order, HashSet<string> seen)
    {
        // Entities stop the walk because BindEntityReferences binds them. Adding to the set before
        // descending also ends the recursion when types refer to each other in a circle.
        if (type.IsEntity || !seen.Add(type.Formatter))
        {
            return;
        }
        order.Add(type);
        // A List<int> field adds ConcreteListFormatter<int> first and then, through its uses,
        // Int32Formatter.
        foreach (var use in type.Uses)
        {
            Visit(use, order, seen);
        }
        if (type.Decl is not { } decl)
        {
            return;
        }
        if (decl.Kind == DeclKind.Enum)
        {
            // Storage is not null here because the model rejects an enumeration without one. An
            // enumeration has no record, so the field loop below does nothing for it.
            Visit(_model.Resolve(decl.Storage!, decl.Location), order, seen);
        }
        foreach (var field in _model.RecordOf(decl))
        {
            Visit(field.Type, order, seen);
        }
        if (decl.Kind == DeclKind.Family)
        {
            // The generated family formatter asks for each member's formatter by type, so members
            // must be bound even when no field names them.
            foreach (var member in _model.Files.SelectMany(file => file.Types).Where(member => member.Kind == DeclKind.Member && member.Base == decl.Name))
            {
                Visit(_model.Resolve(member.Name, member.Location), order, seen);
            }
        }
    }
}
