namespace Platform.Android;

/// <summary>A Java class called through its static methods; fails with <see cref="AndroidJavaException"/> where there is no such class.</summary>
public sealed class AndroidJavaClass
{
    private readonly object _statics;

    public AndroidJavaClass(string className)
    {
        this.className = className;
        _statics = AndroidPlugin.Statics(className);
    }

    public string className { get; }

    /// <summary>Calls the static method; an object result is handed back wrapped when T is <see cref="AndroidJavaObject"/>.</summary>
    public T CallStatic<T>(string methodName, params object?[] args) =>
        JavaMethods.Result<T>(JavaMethods.Invoke(_statics, className, methodName, args), className);
}
