/*
 * Follows quality selection from hardware to applied settings. HardwareMap sorts a device into a
 * tier, the data looks up an entry by model or else by device class, and that entry names a
 * superset of presets and a default place in it. Init applies the preset found there to the scene
 * and shader levels of detail and the engine's quality level, and OverridePreset moves within the
 * superset. The scene level outlives a single run time, so tests that depend on it set it
 * themselves or rely on 500 being left behind.
 */
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.QualitySettings;
using static Trn.QualitySettings.HardwareMap;

namespace Game.Tests.Ui.Root.Device;

// One class: the scene level of detail is process-wide.
public class QualitySettingsTests
{
    /// <summary>
    /// Derives from the settings class in order to write globalSceneLOD, which the tests otherwise
    /// just read.
    /// </summary>
    private sealed class Manager : QualitySettings<QualityPresetBaseExtended>
    {
        public static void SetSceneLOD(int value) => globalSceneLOD = value;
    }

    private sealed class PlainManager : QualitySettings<QualityPresetBase>;

    /// <summary>
    /// Parses the file anew on each call, so no two managers share a configuration object.
    /// </summary>
    private static QualitySettings<QualityPresetBaseExtended>.Configuration Shipped() =>
        QualitySettings<QualityPresetBaseExtended>.Configuration.CreateFromString(
            File.ReadAllText(Path.Combine(ContentRuntime.ShippedContent, "Conf", "qualitySettings.json")));

    /// <summary>
    /// The last three rows share model and vendor, so renderer, cores and memory decide the tier
    /// there. A result of -1 means that no tier accepted the device.
    /// </summary>
    [Theory]
    [InlineData("Orbit Phone X2", "Qualcomm", "Adreno (TM) 650", 8, 8000, 6)]
    [InlineData("Plain Phone", "ARM", "Mali-G76 MP10", 8, 6000, 5)]
    [InlineData("Plain Phone", "ARM", "Mali-T830", 4, 3000, 2)]
    [InlineData("Plain Phone", "ARM", "Mali-400", 2, 1024, -1)]
    public void The_shipped_configuration_parses_and_its_map_sorts_devices_into_tiers(
        string model, string vendor, string renderer, int cores, int memory, int tier)
    {
        var configuration = Shipped();

        Assert.Equal(tier, AndroidTierEvaluator.Evaluate(configuration.map, model, vendor, renderer, cores, memory));
        Assert.Equal(["Low", "Medium", "High"], configuration.data.presets.Select(p => p.presetName));
    }

    [Fact]
    public void The_configuration_writes_and_reads_back_in_the_engines_json_form()
    {
        var configuration = Shipped();
        var path = Path.Combine(Directory.CreateTempSubdirectory("quality-").FullName, "q.json");

        QualitySettings<QualityPresetBaseExtended>.Configuration.SaveToFile(path, configuration);
        var read = QualitySettings<QualityPresetBaseExtended>.Configuration.LoadFromFile(path);

        // Comparing the JSON text compares the serialized content; the two configurations are
        // separate objects.
        Assert.Equal(JsonUtility.ToJson(configuration), JsonUtility.ToJson(read));
        Assert.Contains("\"_shaderLOD\": 600", File.ReadAllText(path));
        Assert.Throws<DataAssetException>(() => QualitySettings<QualityPresetBaseExtended>.Configuration.CreateFromString("{\"data\": 5}"));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void The_device_gets_its_models_preset_or_its_classes_and_an_override_wraps_into_the_superset()
    {
        using var content = new ContentRuntime();
        content.Runtime.SystemInfo.deviceModel = "orbit phone x2";
        var manager = new Manager();

        manager.Init(Shipped());

        // The model's entry (ignoring case): superset "Strong devices" [1, 2], default local id 1.
        Assert.Equal(("High", 1), (manager.currentPreset!.presetName, manager.activePresetId));
        Assert.Equal((500, 600, 2), (QualitySettingsBase.globalSceneLOD, QualityLevels.shaderGlobalMaximumLOD, QualityLevels.GetQualityLevel()));
        // Local ids wrap around the superset's two presets: -1 becomes 1, the last one, and 2
        // becomes 0. Local 0 and 1 stand for presets 1 and 2 of the whole list, hence Medium and
        // High. GetPreset wraps in the same way.
        manager.OverridePreset(-1);
        Assert.Equal(("High", 1), (manager.currentPreset!.presetName, manager.activePresetId));
        manager.OverridePreset(2);
        Assert.Equal(("Medium", 0, 300), (manager.currentPreset!.presetName, manager.activePresetId, QualitySettingsBase.globalSceneLOD));
        Assert.Equal((2, "High"), (manager.GetPresetsCount(), manager.GetPreset(-1)!.presetName));

        // Hardware is read during Init, so these values have to be set before the second call.
        content.Runtime.SystemInfo.deviceModel = "Plain Phone";
        content.Runtime.SystemInfo.processorCount = 1;
        content.Runtime.SystemInfo.systemMemorySize = 512;
        manager.Init(Shipped());
        // No list holds: androidUnknown, whose entry is "Weak devices" [0, 1] at local id 0.
        Assert.Equal((DeviceId.androidUnknown, "Low", 100), (manager.deviceId, manager.currentPreset!.presetName, QualitySettingsBase.globalSceneLOD));
        // The weak preset has left the process-wide level at 100. Other tests expect 500, so it is
        // put back.
        Manager.SetSceneLOD(500);
    }

    [Fact]
    public void A_model_entry_without_quality_falls_back_to_the_class_and_no_entry_applies_nothing()
    {
        var data = new QualitySettings<QualityPresetBaseExtended>.Data
        {
            uniqueDevicesQualities = [new UniqueDeviceQuality { deviceModel = "M", quality = null }],
            knownDevicesQualities = [new DeviceQuality { supersetId = 0, defaultPresetId = 0 }],
        };
        // The model entry matches, ignoring case, but has no quality, so the class list decides.
        // Its single entry answers for Unknown; androidTier0 has none there and gives null, not an
        // exception.
        Assert.Same(data.knownDevicesQualities[0], data.GetDeviceQuality("m", DeviceId.Unknown));
        Assert.Null(data.GetDeviceQuality("m", DeviceId.androidTier0));

        using var content = new ContentRuntime();
        var manager = new Manager();
        // This map sorts the device into androidTier0, for which the data has no entry. Init then
        // leaves the preset null and the id at -1, and an override has no superset to choose from.
        manager.Init(new QualitySettings<QualityPresetBaseExtended>.Configuration { data = data, map = new HardwareMap(new OptionList(0)) });
        Assert.Equal((DeviceId.androidTier0, null, -1), (manager.deviceId, manager.currentPreset, manager.activePresetId));
        manager.OverridePreset(0);
        Assert.Null(manager.currentPreset);
    }

    [Fact]
    public void A_preset_of_the_base_type_is_kept_but_changes_nothing()
    {
        using var content = new ContentRuntime();
        // The 38 places all hold the same default entry, so the device finds one at any class
        // index from 0 to 37. No presets are given, so "DefaultPreset" comes from the data's own
        // defaults.
        var data = new QualitySettings<QualityPresetBase>.Data { knownDevicesQualities = Enumerable.Repeat(new DeviceQuality(), 38).ToList() };
        var manager = new PlainManager();

        manager.Init(new QualitySettings<QualityPresetBase>.Configuration { data = data });

        Assert.Equal("DefaultPreset", manager.currentPreset!.presetName);
        Assert.Equal((500, int.MaxValue), (QualitySettingsBase.globalSceneLOD, QualityLevels.shaderGlobalMaximumLOD));
    }

    [Fact]
    public void A_quality_dependent_object_goes_below_its_level_and_else_spawns_the_extras_it_reaches_in_order()
    {
        using var content = new ContentRuntime();
        Manager.SetSceneLOD(500);
        foreach (var name in new[] { "A", "B", "C" })
        {
            // With two dollar signs a value needs double braces, so the single braces remain plain
            // JSON.
            content.Write(name + ".template", $$"""{"name": "{{name}}"}""");
        }

        // At a scene level of 500, "Removed" asks for 600 and goes, while "Kept" asks for exactly
        // 500 and stays. Of its extras, 400 and 500 are reached and 501 is not, so B and A appear
        // in list order, sorted neither by name nor by level. The component itself is gone
        // afterwards.
        content.Write("Dependent.template", """
            {"name": "Dependent", "children": [
              {"name": "Removed", "components": [{"type": "QualityDependentObject", "fields": {"minimumSceneLOD": 600}}]},
              {"name": "Kept", "components": [{"type": "QualityDependentObject", "fields": {"minimumSceneLOD": 500, "spawnObjects": [
                {"requiredSceneLOD": 400, "template": "B"}, {"requiredSceneLOD": 501, "template": "C"}, {"requiredSceneLOD": 500, "template": "A"}]}}]}]}
            """);
        TemplateComponentTypes.Register(typeof(QualityDependentObject));

        var root = Resources.Load<ObjectTemplate>("Dependent")!.Instantiate();
        content.Runtime.Step(1f / 60f);

        Assert.Null(root.transform.Find("Removed"));
        var kept = root.transform.Find("Kept")!;
        Assert.Equal(["B", "A"], Enumerable.Range(0, kept.childCount).Select(i => kept.GetChild(i).name));
        Assert.Null(kept.sceneObject.GetComponent<QualityDependentObject>());
    }

    [Fact]
    public void The_value_name_providers_list_enumerations_and_refuse_other_types()
    {
        var set = new DefaultEnumQualitySet();
        // GetName returns the text of a value, whereas GetNameByIndex returns the enumeration
        // value itself.
        Assert.Equal((3, "Moderate", DefaultEnumQualitySet.Quality.High), (set.GetNamesCount(), set.GetName(1), set.GetNameByIndex(2)));

        // The type parameter accepts int at compile time, so the check happens in the constructor
        // when the test runs.
        var error = Assert.Throws<InvalidCastException>(() => new EnumQualitySet<int>());
        Assert.Equal("Provided quality type is not enum! Int32", error.Message);

        using var content = new ContentRuntime();
        Assert.Equal(QualityLevels.names, new EngineQualitySet().GetAllNames());
    }
}
