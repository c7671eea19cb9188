using Generators.Emit;

namespace Generators.Ecs;

/// <summary>Writes a context's entity class with one accessor family per component.</summary>
public sealed class EntityEmitter
{
    public string Emit(EcsContext context)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        code.Summary($"An entity of the {context.Name} context, with typed accessors of its components.");
        code.Line("// Readers cast checked: a component of another class at an index fails as an invalid cast, never reads as this one.");
        using (code.Block($"public sealed class {context.Entity} : Entity"))
        {
            foreach (var component in context.Components)
            {
                code.Line();
                if (component.IsFlag)
                {
                    Flag(code, context, component);
                }
                else
                {
                    Data(code, context, component);
                }
                var listened = context.Components.FirstOrDefault(c => c.IsEvent && c.Name + "Listener" == component.Name);
                if (listened != null)
                {
                    Listeners(code, component, listened);
                }
            }
        }
        return code.ToString();
    }

    private static void Data(CodeWriter code, EcsContext context, EcsComponent component)
    {
        var index = $"{context.Lookup}.{component.Name}";
        var parameters = string.Join(", ", component.Fields.Select(f => $"{f.Type} {f.Parameter}"));
        code.Line($"public {component.FullName} {component.Property} => ({component.FullName})GetComponent({index});");
        code.Line($"public bool has{component.Name} => HasComponent({index});");
        foreach (var verb in new[] { "Add", "Replace" })
        {
            code.Line();
            using (code.Block($"public void {verb}{component.Name}({parameters})"))
            {
                code.Line($"var index = {index};");
                code.Line($"var component = CreateComponent<{component.FullName}>(index);");
                foreach (var field in component.Fields)
                {
                    code.Line($"component.{field.Name} = {field.Parameter};");
                }
                code.Line($"{verb}Component(index, component);");
            }
        }
        code.Line();
        code.Line($"public void Remove{component.Name}() => RemoveComponent({index});");
    }

    private static void Flag(CodeWriter code, EcsContext context, EcsComponent component)
    {
        var index = $"{context.Lookup}.{component.Name}";
        var shared = $"{component.Property}Component";
        code.Line($"private static readonly {component.FullName} {shared} = new();");
        code.Line();
        using (code.Block($"public bool is{component.Name}"))
        {
            code.Line($"get => HasComponent({index});");
            using (code.Block("set"))
            {
                using (code.Block($"if (value == is{component.Name})"))
                {
                    code.Line("return;");
                }
                using (code.Block("if (value)"))
                {
                    code.Line($"AddComponent({index}, GetComponentPool({index}).TryPop(out var pooled) ? pooled : {shared});");
                }
                using (code.Block("else"))
                {
                    code.Line($"RemoveComponent({index});");
                }
            }
        }
    }

    private static void Listeners(CodeWriter code, EcsComponent listener, EcsComponent listened)
    {
        var type = $"I{listened.Name}Listener";
        code.Line();
        using (code.Block($"public void Add{listener.Name}({type} value)"))
        {
            code.Line($"var listeners = has{listener.Name} ? {listener.Property}.value : new List<{type}>();");
            code.Line("listeners.Add(value);");
            code.Line($"Replace{listener.Name}(listeners);");
        }
        code.Line();
        using (code.Block($"public void Remove{listener.Name}({type} value, bool removeComponentWhenEmpty = true)"))
        {
            code.Line($"var listeners = {listener.Property}.value;");
            code.Line("listeners.Remove(value);");
            using (code.Block("if (removeComponentWhenEmpty && listeners.Count == 0)"))
            {
                code.Line($"Remove{listener.Name}();");
            }
            using (code.Block("else"))
            {
                code.Line($"Replace{listener.Name}(listeners);");
            }
        }
    }
}
