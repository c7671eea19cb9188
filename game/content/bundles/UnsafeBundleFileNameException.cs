namespace Trn.AssetManager;

/// <summary>A bundle or map file name that is rooted or leads outside the local bundle folder.</summary>
public sealed class UnsafeBundleFileNameException(string fileName)
    : Exception($"The bundle file name \"{fileName}\" leads outside the bundle folder")
{
    public string fileName { get; } = fileName;
}
