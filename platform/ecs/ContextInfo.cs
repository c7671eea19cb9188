namespace Platform.Ecs;

/// <summary>A context's name and its component names and classes, in index order.</summary>
public sealed class ContextInfo
{
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }

    public string name { get; }
    public string[] componentNames { get; }
    public Type[] componentTypes { get; }
}
