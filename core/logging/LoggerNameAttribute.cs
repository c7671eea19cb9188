namespace Trn.Diagnostics;

/// <summary>Gives a class or struct the logger name its records are logged under.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class LoggerNameAttribute : Attribute
{
    public readonly string loggerName;

    public LoggerNameAttribute(string loggerName)
    {
        this.loggerName = loggerName;
    }
}
