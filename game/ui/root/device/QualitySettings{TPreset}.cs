using System.Text;
using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>
/// Picks and applies the device's quality preset from a quality configuration: the device class by the hardware map,
/// its superset and default preset by model or by class.
/// </summary>
public class QualitySettings<TPreset> : QualitySettingsBase
    where TPreset : QualityPresetBase, new()
{
    private Data? _data;
    private HardwareMap? _hardwareMap;
    private TPreset? _activePreset;
    private Superset? _activeSuperset;
    private int _deviceSupersetIndex = -1;
    private int _activePresetIndexGlobal = -1;
    private int _activePresetIndexLocal = -1;
    private DeviceId _thisDeviceId = DeviceId.Invalid;

    /// <summary>The applied preset; none before a device quality was found.</summary>
    public TPreset? currentPreset
    {
        get => _activePreset;
        protected set
        {
            _activePreset = value;
            ApplyPreset();
        }
    }

    public int activePresetId => _activePresetIndexLocal;

    public DeviceId deviceId => _thisDeviceId;

    public void Init(Configuration configuration)
    {
        _data = configuration.data;
        _hardwareMap = configuration.map;
        _thisDeviceId = DeviceId.Invalid;
        _deviceSupersetIndex = -1;
        ResetDevicePreset();
    }

    /// <summary>Selects a preset of the active superset by local id, wrapped into it (−1 is the last); nothing without a superset.</summary>
    public void OverridePreset(int index)
    {
        if (_activeSuperset is null || _data is null)
        {
            return;
        }

        var local = Loop(index, _activeSuperset.presetIds.Length);
        _activePresetIndexLocal = local;
        _activePresetIndexGlobal = _activeSuperset.presetIds[local];
        currentPreset = _data.GetPreset(_activePresetIndexGlobal);
    }

    public TPreset? GetPreset(int index) => _activeSuperset is null || _data is null
        ? null
        : _data.GetPreset(_activeSuperset.presetIds[Loop(index, _activeSuperset.presetIds.Length)]);

    public int GetPresetsCount() => _activeSuperset?.presetIds.Length ?? 0;

    /// <summary>
    /// Chooses the device's preset. Without a device quality for it nothing is applied; a default preset id outside the
    /// superset wraps into it, as <see cref="OverridePreset"/> does.
    /// </summary>
    protected void ResetDevicePreset()
    {
        if (_data is null || _hardwareMap is null)
        {
            return;
        }

        _thisDeviceId = DeviceInfo.GetDeviceId(_hardwareMap);
        if (_data.GetDeviceQuality(SystemInfo.deviceModel, _thisDeviceId) is not { } quality)
        {
            return;
        }

        _deviceSupersetIndex = quality.supersetId;
        _activeSuperset = _data.GetSuperset(quality.supersetId);
        OverridePreset(quality.defaultPresetId);
    }

    /// <summary>Applies an extended preset's scene and shader levels of detail and engine quality; other presets change nothing.</summary>
    protected virtual void ApplyPreset()
    {
        if (currentPreset is QualityPresetBaseExtended extended)
        {
            globalSceneLOD = extended.sceneLOD;
            QualityLevels.shaderGlobalMaximumLOD = extended.shaderLOD;
            QualityLevels.SetQualityLevel(extended.engineQuality);
        }
    }

    /// <summary>An index taken into 0..n−1; a negative one counts from the end.</summary>
    private static int Loop(int index, int count) => count == 0 ? 0 : ((index % count) + count) % count;

    /// <summary>The presets, supersets and device entries of a configuration.</summary>
    public sealed class Data
    {
        public TPreset[] presets = [new()];
        public Superset[] supersets = [new()];

        /// <summary>Indexed by the value of the device's <see cref="DeviceId"/>.</summary>
        public List<DeviceQuality> knownDevicesQualities = new();

        public List<UniqueDeviceQuality> uniqueDevicesQualities = new();

        /// <summary>The model's own entry (ignoring case) when it has a quality, else the device class's, else none.</summary>
        public DeviceQuality? GetDeviceQuality(string model, DeviceId id)
        {
            var unique = uniqueDevicesQualities.FirstOrDefault(
                entry => string.Equals(entry.deviceModel, model, StringComparison.InvariantCultureIgnoreCase));
            if (unique?.quality is { } quality)
            {
                return quality;
            }

            return (int)id >= 0 && (int)id < knownDevicesQualities.Count ? knownDevicesQualities[(int)id] : null;
        }

        public TPreset GetPreset(int index) => presets[LoopPresetIndex(index)];

        public Superset GetSuperset(int index) => supersets[LoopSupersetIndex(index)];

        public int GetPresetsCount() => presets.Length;

        public int GetSupersetCount() => supersets.Length;

        public int LoopPresetIndex(int index) => Loop(index, presets.Length);

        public int LoopSupersetIndex(int index) => Loop(index, supersets.Length);
    }

    /// <summary>A quality configuration: the data and the hardware map, in the engine's JSON form.</summary>
    public sealed class Configuration
    {
        public Data data = new();
        public HardwareMap map = new();

        public static Configuration CreateFromString(string jsonData) => JsonUtility.FromJson<Configuration>(jsonData);

        public static Configuration LoadFromFile(string path) => Deserialize(File.ReadAllBytes(path));

        /// <summary>Writes the configuration's indented JSON as UTF-8.</summary>
        public static void SaveToFile(string path, Configuration configuration) => File.WriteAllBytes(path, Serialize(configuration));

        public static byte[] Serialize(Configuration obj) => Encoding.UTF8.GetBytes(JsonUtility.ToJson(obj, prettyPrint: true));

        public static Configuration Deserialize(byte[] bytes) => Deserialize(Encoding.UTF8.GetString(bytes));

        public static Configuration Deserialize(string jsonStr) => CreateFromString(jsonStr);
    }

    /// <summary>An editor-made data asset of a configuration.</summary>
    public sealed class Asset
    {
        public Data settingsData = new();
        public HardwareMapAsset? mapAsset;

        public Configuration configuration => new() { data = settingsData, map = mapAsset?.map ?? new HardwareMap() };
    }
}
