namespace Platform.Android;

/// <summary>A plug-in class or method that the bridge cannot find or call as asked.</summary>
public class AndroidJavaException : Exception
{
    public AndroidJavaException(string message)
        : base(message)
    {
    }
}
