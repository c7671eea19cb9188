namespace Platform.Engine;

/// <summary>An object template that cannot be read or instantiated; the message names the template, the object and the field.</summary>
public sealed class TemplateException(string message, Exception? inner = null) : Exception(message, inner);
