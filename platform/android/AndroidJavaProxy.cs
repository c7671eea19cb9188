namespace Platform.Android;

/// <summary>A client object implementing a plug-in's Java interface; the plug-in calls its methods by their Java names.</summary>
public abstract class AndroidJavaProxy
{
    protected AndroidJavaProxy(string javaInterface)
    {
        this.javaInterface = javaInterface;
    }

    /// <summary>The full name of the Java interface this proxy implements.</summary>
    public string javaInterface { get; }

    /// <summary>Runs the proxy's public method of that name, on the caller's thread.</summary>
    public object? Invoke(string methodName, params object?[] args) =>
        JavaMethods.Invoke(this, javaInterface, methodName, args);
}
