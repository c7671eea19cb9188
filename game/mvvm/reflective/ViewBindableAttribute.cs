namespace Orn.RxMvvm;

/// <summary>Marks a view-model property or method that view templates may bind by name; the reflective binds treat unmarked members as absent.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class ViewBindableAttribute : Attribute
{
}
