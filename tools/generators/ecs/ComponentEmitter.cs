/*
 * Turns one parsed component into the source text of its class, marked with the attribute of its
 * context. The model serves only to tell value types from references when a field initializer is
 * chosen.
 */
using Generators.Emit;

namespace Generators.Ecs;

/// <summary>Writes a component class: public fields in declaration order, no behaviour.</summary>
public sealed class ComponentEmitter
{
    private readonly EcsModel _model;

    public ComponentEmitter(EcsModel model)
    {
        _model = model;
    }

    public string Emit(EcsContext context, EcsComponent component)
    {
        var code = new CodeWriter(context.Path, component.Namespace ?? "", context.AllUsings);
        code.Summary(component.Summary);
        code.Line($"[{context.Name}]");
        var partial = component.IsPartial ? "partial " : "";
        using (code.Block($"public sealed {partial}class {component.ClassName} : IComponent"))
        {
            foreach (var field in component.Fields)
            {
                code.Line($"public {field.Type} {field.Name}{Initializer(field.Type)};");
            }
        }
        return code.ToString();
    }

    /// <summary>
    /// A non-nullable reference field without a value would raise a nullable warning, so a field
    /// Name of type string becomes "public string Name = null!;". Types ending in "?" and those the
    /// model counts as values get no initializer.
    /// </summary>
    private string Initializer(string type) => type.EndsWith('?') || _model.IsValue(type) ? "" : " = null!";
}
