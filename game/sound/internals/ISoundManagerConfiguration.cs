namespace Orn.SoundManager.Internals;

/// <summary>The sound manager's configuration: the id map, the shared pools and the ducking settings.</summary>
public interface ISoundManagerConfiguration
{
    string? GetConfigurationAssetPath(string id);

    string[] GetSharedPoolsList();

    int GetSharedPoolSize(string sharedPoolID);

    GlobalDuckingSettings GetGlobalDuckingSettings();
}
