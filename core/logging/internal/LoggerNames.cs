using System.Reflection;

namespace Trn.Diagnostics.Internal;

/// <summary>Works out the logger name of a type.</summary>
public static class LoggerNames
{
    /// <summary>The type's LoggerNameAttribute name when it has one, else its full name (nested types as Outer+Inner).</summary>
    public static string Of(Type type) =>
        type.GetCustomAttribute<LoggerNameAttribute>(false)?.loggerName ?? type.FullName ?? type.Name;
}
