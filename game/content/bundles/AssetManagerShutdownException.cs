namespace Trn.AssetManager;

/// <summary>The asset manager has been shut down and refuses all work.</summary>
public sealed class AssetManagerShutdownException : Exception
{
    public AssetManagerShutdownException()
    {
    }

    public AssetManagerShutdownException(string message, Exception? inner)
        : base(message, inner)
    {
    }
}
