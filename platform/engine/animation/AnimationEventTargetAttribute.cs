namespace Platform.Engine;

/// <summary>
/// Marks a method that animation events may call by name. Clips come from downloaded content, so an event that names any
/// other method is refused with a log line instead of being called.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class AnimationEventTargetAttribute : Attribute
{
}
