namespace Generators.Ecs;

/// <summary>Every context of the battle, the entity indices in creation order and the field types that are values.</summary>
public sealed class EcsModel
{
    public EcsModel(string path, IReadOnlyList<EcsContext> contexts, IReadOnlyList<string> indices, IReadOnlySet<string> values)
    {
        Path = path;
        Contexts = contexts;
        Indices = indices;
        Values = values;
    }

    public string Path { get; }
    public IReadOnlyList<EcsContext> Contexts { get; }
    public IReadOnlyList<string> Indices { get; }
    public IReadOnlySet<string> Values { get; }

    public bool IsValue(string type) => Values.Contains(type);

    /// <summary>The context and component of each entity index, in creation order.</summary>
    public IEnumerable<(EcsContext Context, EcsComponent Component)> IndexComponents() =>
        Indices.Select(name => Contexts
            .SelectMany(context => context.Components.Where(c => c.Name == name && (c.IsIndex || c.IsPrimaryIndex)).Select(c => (context, c)))
            .First());
}
