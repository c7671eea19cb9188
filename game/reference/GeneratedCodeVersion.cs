namespace Trn.Reference;

/// <summary>The data version of the generated registry, which every reference data file must carry.</summary>
public static class GeneratedCodeVersion
{
    private static bool _wasSet;
    private static long _version;

    public static long version
    {
        get
        {
            ThrowIfNotSet();
            return _version;
        }
        set
        {
            _version = value;
            _wasSet = true;
        }
    }

    /// <summary>Fails while the registry has not set the version.</summary>
    public static void ThrowIfNotSet()
    {
        if (!_wasSet)
        {
            throw new ReferenceException(
                "GeneratedCodeVersion.version is not set, please call SerializationInitializer.Init() before using Reference");
        }
    }
}
