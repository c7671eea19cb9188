using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Platform.Android;

/// <summary>Calls a public method by its Java name and argument count, as the bridge does across the language boundary.</summary>
internal static class JavaMethods
{
    public static object? Invoke(object target, string javaName, string methodName, object?[] args)
    {
        var method = target.GetType()
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == args.Length)
            ?? throw new AndroidJavaException($"No method {methodName} with {args.Length} arguments in {javaName}");
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
        catch (ArgumentException e)
        {
            throw new AndroidJavaException($"Wrong arguments for {methodName} in {javaName}: {e.Message}");
        }
    }

    /// <summary>The result as T; an object result is wrapped (as an object of the calling class) when T is <see cref="AndroidJavaObject"/>.</summary>
    public static T Result<T>(object? result, string javaName)
    {
        if (typeof(T) == typeof(AndroidJavaObject) && result is not null and not AndroidJavaObject)
        {
            return (T)(object)new AndroidJavaObject(javaName, result);
        }

        return (T)result!;
    }
}
