/*
 * Builds the source text of four files per context: the component lookup, the matchers, the
 * attribute and the context class. The public methods keep no state and can be called in any
 * order, but their output is linked by the names that EcsContext derives: the matchers take
 * indices from the lookup, and the context class uses both. Unique components add accessors to the
 * context class, through UniqueFlag when they have no fields and UniqueData when they do, both
 * resting on UniqueEntity.
 */
using Generators.Emit;

namespace Generators.Ecs;

/// <summary>Writes a context's class with its unique accessors, its components lookup, its matchers and its attribute.</summary>
public sealed class ContextEmitter
{
    /// <summary>
    /// The constants come from Index, while the two arrays follow list order, so the components
    /// must be listed by index from 0 without gaps. A component with Index 2 has to be third in the
    /// list, or its constant would point at another component's name and type.
    /// </summary>
    public string Lookup(EcsContext context)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        code.Summary($"Index, name and class of every {context.Name} component.");
        using (code.Block($"public static class {context.Lookup}"))
        {
            foreach (var component in context.Components)
            {
                code.Line($"public const int {component.Name} = {component.Index};");
            }
            code.Line();
            // The generated context passes this count to its base constructor, so it has to be
            // greater than the highest index.
            code.Line($"public const int TotalComponents = {context.Components.Count};");
            code.Line();
            // The last two arguments replace the braces with "[" and "];", which makes the emitted
            // initializer a collection expression.
            using (code.Block("public static readonly string[] componentNames =", "];", "["))
            {
                foreach (var component in context.Components)
                {
                    code.Line($"\"{component.Name}\",");
                }
            }
            code.Line();
            using (code.Block("public static readonly Type[] componentTypes =", "];", "["))
            {
                foreach (var component in context.Components)
                {
                    code.Line($"typeof({component.FullName}),");
                }
            }
        }
        return code.ToString();
    }

    public string Matcher(EcsContext context)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        var type = $"Matcher<{context.Entity}>";
        code.Summary($"The cached one-component matchers of the {context.Name} context and its all-of and any-of matchers.");
        using (code.Block($"public static class {context.Matcher}"))
        {
            foreach (var component in context.Components)
            {
                // The backing field uses Property and the public accessor uses Name, so a
                // component Health gives _health and Health. The two stay distinct because of the
                // underscore and the letter case.
                code.Line($"private static {type}? _{component.Property};");
            }
            foreach (var component in context.Components)
            {
                code.Line();
                // The matcher is made on first access and the same instance is returned
                // afterwards.
                code.Line($"public static {type} {component.Name} => _{component.Property} ??= Single({context.Lookup}.{component.Name});");
            }
            code.Line();
            // The combining methods forward straight to the Matcher type; unlike the one-component
            // properties, they cache nothing in this class.
            code.Line($"public static {type} AllOf(params int[] indices) => {type}.AllOf(indices);");
            code.Line();
            code.Line($"public static {type} AllOf(params IMatcher<{context.Entity}>[] matchers) => {type}.AllOf(matchers);");
            code.Line();
            code.Line($"public static {type} AnyOf(params int[] indices) => {type}.AnyOf(indices);");
            code.Line();
            code.Line($"public static {type} AnyOf(params IMatcher<{context.Entity}>[] matchers) => {type}.AnyOf(matchers);");
            code.Line();
            using (code.Block($"private static {type} Single(int index)"))
            {
                code.Line($"var matcher = {type}.AllOf(index);");
                // The one-component matchers are given the lookup's name array here, the same
                // array that the context class hands to its ContextInfo.
                code.Line($"matcher.componentNames = {context.Lookup}.componentNames;");
                code.Line("return matcher;");
            }
        }
        return code.ToString();
    }

    /// <summary>
    /// ComponentEmitter writes the bare context name in brackets above each component class. C#
    /// resolves that to the name with the Attribute suffix, so the suffix must stay for the
    /// generated components to compile.
    /// </summary>
    public string Attribute(EcsContext context)
    {
        var code = new CodeWriter(context.Path, "", ["Platform.Ecs"]);
        code.Summary($"Marks a class as belonging to the {context.Name} context.");
        using (code.Block($"public sealed class {context.Name}Attribute : ContextAttribute"))
        {
            using (code.Block($"public {context.Name}Attribute() : base(\"{context.Name}\")"))
            {
            }
        }
        return code.ToString();
    }

    public string Context(EcsContext context)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        code.Summary($"The {context.Name} context: its entities, groups and entity indices.");
        using (code.Block($"public sealed partial class {context.ContextClass} : Context<{context.Entity}>"))
        {
            // Only unique components need a group field and accessors on the context; the others
            // add nothing to this class beyond their entries in the lookup.
            var uniques = context.Components.Where(c => c.IsUnique).ToList();
            foreach (var component in uniques)
            {
                code.Line($"private Group<{context.Entity}>? _{component.Property}Group;");
            }
            if (uniques.Count > 0)
            {
                code.Line();
            }
            // The base call spans several lines, so the constructor's header is written line by
            // line and the empty block below supplies its body.
            code.Line($"public {context.ContextClass}()");
            code.Line($"    : base({context.Lookup}.TotalComponents, 0, new ContextInfo(\"{context.Name}\", {context.Lookup}.componentNames, {context.Lookup}.componentTypes),");
            code.Line($"        entity => new SafeAERC(entity), () => new {context.Entity}())");
            using (code.Block(""))
            {
            }
            foreach (var component in uniques)
            {
                code.Line();
                if (component.IsFlag)
                {
                    UniqueFlag(code, context, component);
                }
                else
                {
                    UniqueData(code, context, component);
                }
            }
        }
        return code.ToString();
    }

    /// <summary>
    /// The group is fetched on first use and kept in the field declared at the top of the class.
    /// The accessors written below treat a null result as "no entity has this component", so they
    /// all depend on this property.
    /// </summary>
    private static void UniqueEntity(CodeWriter code, EcsContext context, EcsComponent component) =>
        code.Line($"public {context.Entity}? {component.Property}Entity => (_{component.Property}Group ??= GetGroup({context.Matcher}.{component.Name})).GetSingleEntity();");

    /// <summary>
    /// A component without fields is presented as a bool: Paused gives pausedEntity and isPaused,
    /// where reading tests for the entity and writing creates or destroys it.
    /// </summary>
    private static void UniqueFlag(CodeWriter code, EcsContext context, EcsComponent component)
    {
        UniqueEntity(code, context, component);
        code.Line();
        using (code.Block($"public bool is{component.Name}"))
        {
            code.Line($"get => {component.Property}Entity != null;");
            using (code.Block("set"))
            {
                code.Line($"var entity = {component.Property}Entity;");
                // Nothing happens when the flag already has the requested state; otherwise setting
                // true twice would create a second entity for a unique component. Past this guard,
                // true implies that no entity exists and false that one does, which is why the
                // else branch can use "entity!".
                using (code.Block("if (value == (entity != null))"))
                {
                    code.Line("return;");
                }
                using (code.Block("if (value)"))
                {
                    code.Line($"CreateEntity().is{component.Name} = true;");
                }
                using (code.Block("else"))
                {
                    // Clearing the flag destroys the entity that carries it, not just the
                    // component.
                    code.Line("entity!.Destroy();");
                }
            }
        }
    }

    /// <summary>
    /// Writes the accessors of a unique component with data: a getter, a has-test, and Set, Replace
    /// and Remove. For a component Score with one field "value" of type int, the signatures are
    /// SetScore(int newValue) and ReplaceScore(int newValue), and the argument list passed on is
    /// "newValue".
    /// </summary>
    private static void UniqueData(CodeWriter code, EcsContext context, EcsComponent component)
    {
        var name = component.Name;
        var parameters = string.Join(", ", component.Fields.Select(f => $"{f.Type} {f.Parameter}"));
        var arguments = string.Join(", ", component.Fields.Select(f => f.Parameter));
        UniqueEntity(code, context, component);
        // Reading goes through the Required method, so it throws an EcsException when no entity
        // has the component instead of returning null.
        code.Line($"public {component.FullName} {component.Property} => Required{name}().{component.Property};");
        code.Line($"public bool has{name} => {component.Property}Entity != null;");
        code.Line();
        using (code.Block($"public {context.Entity} Set{name}({parameters})"))
        {
            // Set refuses to run while an entity exists, which keeps the component unique; callers
            // that want to overwrite use Replace.
            using (code.Block($"if (has{name})"))
            {
                // The doubled backslash leaves an escape in the generated string literal; a single
                // one would break the literal across two source lines.
                code.Line($"throw new EcsException(\"Could not set {name}!\\n\" + this + \" already has an entity with {component.FullName}!\",");
                code.Line($"    \"You should check if the context already has a {component.Property}Entity before setting it or use context.Replace{name}().\");");
            }
            code.Line("var entity = CreateEntity();");
            code.Line($"entity.Add{name}({arguments});");
            code.Line("return entity;");
        }
        code.Line();
        using (code.Block($"public void Replace{name}({parameters})"))
        {
            code.Line($"var entity = {component.Property}Entity;");
            using (code.Block("if (entity == null)"))
            {
                // Replace also works when nothing is set yet: it falls back on Set, whose has-test
                // then passes because the entity was just found to be null.
                code.Line($"Set{name}({arguments});");
            }
            using (code.Block("else"))
            {
                code.Line($"entity.Replace{name}({arguments});");
            }
        }
        code.Line();
        // Remove destroys the whole entity and, through the Required method, throws when there is
        // none.
        code.Line($"public void Remove{name}() => Required{name}().Destroy();");
        code.Line();
        code.Line($"private {context.Entity} Required{name}() => {component.Property}Entity ?? throw new EcsException(");
        code.Line($"    \"Could not get {name}!\\n\" + this + \" has no entity with {component.FullName}!\", \"You should check has{name} first.\");");
    }
}
