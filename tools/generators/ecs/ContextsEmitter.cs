/*
 * Builds two files that span all contexts of the model: the Contexts class, which creates the
 * contexts and registers their entity indices, and the extension methods that query those indices.
 * Both walk IndexComponents and use the component's name as the index key, so a registration and
 * its lookup must agree on index kind, entity type and key type.
 */
using Generators.Emit;

namespace Generators.Ecs;

/// <summary>Writes <c>Contexts</c>, which makes the contexts and their entity indices, and the index lookups.</summary>
public sealed class ContextsEmitter
{
    private readonly EcsModel _model;

    public ContextsEmitter(EcsModel model)
    {
        _model = model;
    }

    /// <summary>
    /// Contexts can share namespaces, and Distinct keeps a using directive from being repeated in
    /// the merged file.
    /// </summary>
    private IEnumerable<string> Usings => _model.Contexts.SelectMany(c => c.AllUsings).Distinct();

    public string Contexts()
    {
        var code = new CodeWriter(_model.Path, "", Usings);
        code.Summary("The five contexts of one battle and their entity indices.");
        using (code.Block("public sealed class Contexts"))
        {
            // These constants are the index names used at registration and lookup, so Indices must
            // contain the name of each component that IndexComponents returns, or the generated
            // code would not compile.
            foreach (var name in _model.Indices)
            {
                code.Line($"public const string {name} = \"{name}\";");
            }
            code.Line();
            code.Line("private static Contexts? _sharedInstance;");
            code.Line();
            using (code.Block("public Contexts()"))
            {
                foreach (var context in _model.Contexts)
                {
                    code.Line($"{context.Property} = new {context.ContextClass}();");
                }
                // The indices are registered after the context properties are assigned, because
                // registration calls AddEntityIndex and GetGroup on those properties.
                code.Line("InitializeEntityIndices();");
            }
            code.Line();
            using (code.Block("public static Contexts sharedInstance"))
            {
                // The shared instance is created on first read; assigning null makes the next read
                // create a new one.
                code.Line("get => _sharedInstance ??= new Contexts();");
                code.Line("set => _sharedInstance = value;");
            }
            foreach (var context in _model.Contexts)
            {
                code.Line();
                code.Line($"public {context.ContextClass} {context.Property} {{ get; set; }}");
            }
            code.Line();
            code.Line($"public IContext[] allContexts => [{string.Join(", ", _model.Contexts.Select(c => c.Property))}];");
            code.Line();
            using (code.Block("public void Reset()"))
            {
                using (code.Block("foreach (var context in allContexts)"))
                {
                    code.Line("context.Reset();");
                }
            }
            code.Line();
            using (code.Block("public void InitializeEntityIndices()"))
            {
                foreach (var (context, component) in _model.IndexComponents())
                {
                    // The first field is the key, so an index component needs at least one field,
                    // and later fields play no part in the index.
                    var key = component.Fields[0];
                    var kind = component.IsPrimaryIndex ? "PrimaryEntityIndex" : "EntityIndex";
                    code.Line($"{context.Property}.AddEntityIndex(new {kind}<{context.Entity}, {key.Type}>(");
                    code.Line($"    {component.Name}, {context.Property}.GetGroup({context.Matcher}.{component.Name}),");
                    // The key is read from the component handed to the callback when it has the
                    // expected type; otherwise it comes from the entity's own component.
                    code.Line($"    (entity, component) => ((component as {component.FullName}) ?? entity.{component.Property}).{key.Name}));");
                }
            }
        }
        return code.ToString();
    }

    public string Extensions()
    {
        var code = new CodeWriter(_model.Path, "", Usings);
        code.Summary("Lookups through the entity indices of the contexts.");
        using (code.Block("public static class ContextsExtensions"))
        {
            var first = true;
            foreach (var (context, component) in _model.IndexComponents())
            {
                if (!first)
                {
                    // The blank line is written before each method but the first, so none is left
                    // at the start or end of the class.
                    code.Line();
                }
                first = false;
                var key = component.Fields[0];
                var parameters = $"this {context.ContextClass} context, {key.Type} {key.Name}";
                // A primary index yields one entity or null, while an ordinary index yields a set.
                // The cast in each branch must name the same index type that Contexts registers
                // for the component.
                if (component.IsPrimaryIndex)
                {
                    code.Line($"public static {context.Entity}? GetEntityWith{component.Name}({parameters}) =>");
                    code.Line($"    ((PrimaryEntityIndex<{context.Entity}, {key.Type}>)context.GetEntityIndex(Contexts.{component.Name})).GetEntity({key.Name});");
                }
                else
                {
                    code.Line($"public static HashSet<{context.Entity}> GetEntitiesWith{component.Name}({parameters}) =>");
                    code.Line($"    ((EntityIndex<{context.Entity}, {key.Type}>)context.GetEntityIndex(Contexts.{component.Name})).GetEntities({key.Name});");
                }
            }
        }
        return code.ToString();
    }
}
