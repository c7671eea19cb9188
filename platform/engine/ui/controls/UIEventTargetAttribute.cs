namespace Platform.Engine;

/// <summary>
/// Marks a method without parameters that a control's event named in template data may call. Templates come from
/// downloaded content, so a listener that names any other method is refused with a log line instead of being called.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class UIEventTargetAttribute : Attribute
{
}
