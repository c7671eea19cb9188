using Orn.Localization;
using Orn.SoundManager;
using Orn.SoundManager.Internals;
using Platform.Engine;
using Trn.Ost.Game.Audio;
using Trn.Packages.CanvasTools;

namespace Trn.Ost;

/// <summary>
/// Reads once, on a worker thread, the documents that the root UI and the root scope's services read on the main thread
/// as the boot makes them: the canvas presets, the start-up properties, the locale map with its language files, the sound
/// configuration and the mixers. What is read is dropped: the readers of their types are then ready, so the boot reads
/// each document at the cost of its text. A document that does not read is left to the load that needs it, which reports it.
/// </summary>
public static class RootReadAhead
{
    public static void Run(Runtime runtime)
    {
        var resources = runtime.Resources;
        ReadAhead.Read(() => resources.Load<CanvasScalerAdvancedPresetsData>(Path.GetFileNameWithoutExtension(CanvasScalerAdvancedPresetsProvider.defaultSettingsAssetName)));
        ReadAhead.Read(() => runtime.DataAssets.Load<RuntimeGameProperties>(RuntimeGameProperties.DeviceEmbeddedResource));
        var files = new List<string>();
        ReadAhead.Read(() =>
        {
            var map = resources.Load<LocaleMap>(RootRegistrator.LocaleMapResource);
            files.AddRange(map?.localeMap?.Select(static pair => pair.file).Distinct() ?? []);
            return map;
        });
        foreach (var file in files)
        {
            ReadAhead.Read(() => resources.Load<LocalizationDataContainer>(file));
        }

        ReadAhead.Read(() => resources.Load<SoundManagerConfigurationData>(ResourceLoader.ToResourcesPath(SoundManagerConfiguration.DATA_ASSET_PATH)!));
        ReadAhead.Read(() => resources.Load<AudioMixersConfiguration>(AudioMixersConfiguration.RESOURCE_PATH));
    }
}
