namespace Orn.DI;

/// <summary>An owned object failed to dispose while its scope was disposed.</summary>
public class ObjectDisposeException : Exception
{
    public ObjectDisposeException(object disposedObject, Exception failure)
        : base(FormatMessage(disposedObject, failure), failure)
    {
        this.disposedObject = disposedObject;
    }

    public object disposedObject { get; }

    private static string FormatMessage(object disposedObject, Exception failure) =>
        string.Format(
            "Dispose() excepted\nObject type: {0}\n Object.ToString: {1}\n Exception {2}",
            disposedObject.GetType().FullName,
            disposedObject,
            failure);
}
