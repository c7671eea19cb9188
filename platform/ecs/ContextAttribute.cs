namespace Platform.Ecs;

/// <summary>Marks the context a component class belongs to; read only when the accessor layer is produced.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = true)]
public class ContextAttribute : Attribute
{
    public ContextAttribute(string contextName)
    {
        this.contextName = contextName;
    }

    public string contextName { get; }
}
