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

    public string className { get; }

    public T Call<T>(string methodName, params object?[] args) =>
        (T)JavaMethods.Invoke(_instance, className, methodName, args)!;

    public void Call(string methodName, params object?[] args) => JavaMethods.Invoke(_instance, className, methodName, args);
}
