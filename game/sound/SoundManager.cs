using Orn.SoundManager.Internals;

namespace Orn.SoundManager;

/// <summary>The process's one sound manager.</summary>
public static class SoundManager
{
    private static SoundManagerImplementation? _instance;

    public static ISoundManager? Instance => _instance;

    public static void Init() => Init(SoundManagerConfiguration.DATA_ASSET_PATH, new ResourceLoader());

    public static void Init(string configPath) => Init(configPath, new ResourceLoader());

    public static void Init(IResourceLoader resourceLoader) => Init(SoundManagerConfiguration.DATA_ASSET_PATH, resourceLoader);

    public static void Init(string configPath, IResourceLoader resourceLoader) =>
        _instance = new SoundManagerImplementation(new SoundManagerConfiguration(configPath, resourceLoader), resourceLoader);

    public static void Shutdown()
    {
        _instance?.Shutdown();
        _instance = null;
    }
}
