/*
 * Answers the sound manager's lookups from one data asset, loaded in the constructor and kept for
 * the object's lifetime. Ids are compared ordinally, so case matters, and the first matching entry
 * wins. Two gaps are filled in the loaded data itself: an empty pool list and missing ducking
 * settings.
 */
namespace Orn.SoundManager.Internals;

/// <summary>Reads the sound manager's configuration asset.</summary>
public class SoundManagerConfiguration : ISoundManagerConfiguration
{
    public const string DATA_ASSET_PATH = "Assets/Resources/Conf/SoundManager/Config.asset";

    private readonly SoundManagerConfigurationData _data;

    /// <summary>Loads the asset; a missing one fails, before any manager exists.</summary>
    public SoundManagerConfiguration(string path, IResourceLoader resourceLoader)
    {
        _data = resourceLoader.Load<SoundManagerConfigurationData>(path)
            ?? throw new SoundManagerConfigurationException($"The sound manager configuration \"{path}\" could not be loaded");
    }

    /// <summary>
    /// Scans the map from the start and returns null for an unknown id, which makes the manager's
    /// GetEffect return null too.
    /// </summary>
    public string? GetConfigurationAssetPath(string id)
    {
        foreach (var entry in _data.Map)
        {
            if (string.Equals(entry.ID, id, StringComparison.Ordinal))
            {
                return entry.AssetPath;
            }
        }

        return null;
    }

    public string[] GetSharedPoolsList() => SharedPools().Select(static p => p.ID).ToArray();

    /// <summary>
    /// An id without a pool entry gives size 0 instead of an exception.
    /// </summary>
    public int GetSharedPoolSize(string sharedPoolID) =>
        SharedPools().FirstOrDefault(p => string.Equals(p.ID, sharedPoolID, StringComparison.Ordinal))?.Size ?? 0;

    /// <summary>
    /// The default is stored on first use, so later calls return the same object.
    /// </summary>
    public GlobalDuckingSettings GetGlobalDuckingSettings() => _data.globalDuckingSettings ??= new GlobalDuckingSettings();

    protected bool Contains(string id) => _data.Map.Any(entry => string.Equals(entry.ID, id, StringComparison.Ordinal));

    /// <summary>The shared pools; an empty list gets the default pool "Default" of one source.</summary>
    private List<PoolSettings> SharedPools()
    {
        if (_data.SharedPoolSettings.Count == 0)
        {
            // Added to the loaded data, so the count is 1 from then on and GetSharedPoolsList and
            // GetSharedPoolSize agree on "Default".
            _data.SharedPoolSettings.Add(new PoolSettings());
        }

        return _data.SharedPoolSettings;
    }
}
