using Generators.Emit;

namespace Generators.Ecs;

/// <summary>Writes the listener interfaces and event systems of event components and the clean-up systems, with their groups.</summary>
public sealed class SystemEmitter
{
    public string Listener(EcsContext context, EcsComponent component)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        code.Summary($"Told once per pass when {component.Name} was added or replaced.");
        using (code.Block($"public interface I{component.Name}Listener"))
        {
            var values = string.Concat(component.Fields.Select(f => $", {f.Type} {f.Name}"));
            code.Line($"void On{component.Name}({context.Entity} entity{values});");
        }
        return code.ToString();
    }

    public string EventSystem(EcsContext context, EcsComponent component)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        var listener = $"I{component.Name}Listener";
        var present = component.IsFlag ? $"entity.is{component.Name}" : $"entity.has{component.Name}";
        code.Summary($"Calls the {component.Name} listeners of every entity whose {component.Name} was added or replaced since its last run.");
        using (code.Block($"public sealed class {component.Name}EventSystem : ReactiveSystem<{context.Entity}>"))
        {
            code.Line($"private readonly List<{listener}> listenerBuffer = new();");
            code.Line();
            using (code.Block($"public {component.Name}EventSystem(Contexts contexts) : base(contexts.{context.Property})"))
            {
            }
            code.Line();
            code.Line($"protected override Collector<{context.Entity}> GetTrigger(Context<{context.Entity}> context) =>");
            code.Line($"    new(context.GetGroup({context.Matcher}.{component.Name}), GroupEvent.Added);");
            code.Line();
            code.Line($"protected override bool Filter({context.Entity} entity) => {present} && entity.has{component.Name}Listener;");
            code.Line();
            using (code.Block($"protected override void Execute(List<{context.Entity}> entities)"))
            {
                using (code.Block("foreach (var entity in entities)"))
                {
                    var arguments = "";
                    if (!component.IsFlag)
                    {
                        code.Line($"var component = entity.{component.Property};");
                        arguments = string.Concat(component.Fields.Select(f => $", component.{f.Name}"));
                    }
                    code.Line("listenerBuffer.Clear();");
                    code.Line($"listenerBuffer.AddRange(entity.{component.Property}Listener.value);");
                    using (code.Block("foreach (var listener in listenerBuffer)"))
                    {
                        code.Line($"listener.On{component.Name}(entity{arguments});");
                    }
                }
            }
        }
        return code.ToString();
    }

    public string CleanupSystem(EcsContext context, EcsComponent component)
    {
        var code = new CodeWriter(context.Path, "", context.AllUsings);
        code.Summary($"Destroys every {context.Name} entity with {component.Name} in the clean-up phase.");
        using (code.Block($"public sealed class Destroy{component.Name}{context.Name}System : ICleanupSystem"))
        {
            code.Line($"private readonly Group<{context.Entity}> group;");
            code.Line($"private readonly List<{context.Entity}> buffer = new();");
            code.Line();
            using (code.Block($"public Destroy{component.Name}{context.Name}System(Contexts contexts)"))
            {
                code.Line($"group = contexts.{context.Property}.GetGroup({context.Matcher}.{component.Name});");
            }
            code.Line();
            using (code.Block("public void Cleanup()"))
            {
                using (code.Block("foreach (var entity in group.GetEntities(buffer))"))
                {
                    code.Line("entity.Destroy();");
                }
            }
        }
        return code.ToString();
    }

    /// <summary>A feature holding the named systems in order.</summary>
    public string Feature(EcsContext context, string name, string summary, IEnumerable<string> systems)
    {
        var code = new CodeWriter(context.Path, "", []);
        code.Summary(summary);
        using (code.Block($"public sealed class {name} : Feature"))
        {
            using (code.Block($"public {name}(Contexts contexts)"))
            {
                foreach (var system in systems)
                {
                    code.Line($"Add(new {system}(contexts));");
                }
            }
        }
        return code.ToString();
    }
}
