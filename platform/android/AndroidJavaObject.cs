namespace Platform.Android;

/// <summary>An instance of a plug-in class, made and called by Java class and method names.</summary>
public sealed class AndroidJavaObject
{
    private readonly object _instance;

    /// <summary>Constructs the plug-in class with the given arguments.</summary>
    public AndroidJavaObject(string className, params object?[] args)
    {
        this.className = className;
        _instance = AndroidPlugin.Create(className, args);
    }

    /// <summary>Wraps an object a Java method returned.</summary>
    internal AndroidJavaObject(string className, object instance)
    {
        this.className = className;
        _instance = instance;
    }

    public string className { get; }

    /// <summary>Calls the method; an object result is handed back wrapped when T is <see cref="AndroidJavaObject"/>.</summary>
    public T Call<T>(string methodName, params object?[] args) =>
        JavaMethods.Result<T>(JavaMethods.Invoke(_instance, className, methodName, args), className);

    public void Call(string methodName, params object?[] args) => JavaMethods.Invoke(_instance, className, methodName, args);
}
