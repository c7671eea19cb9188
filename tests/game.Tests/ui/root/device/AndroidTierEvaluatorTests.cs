/*
 * Checks how an Android device is sorted into a quality tier and how the facts behind that choice
 * are read. A hardware map holds option lists, each with a tier; the evaluator returns the tier of
 * the first list whose options hold, or -1 when none does, and DeviceInfo turns that number into a
 * device class. Further tests cover parsing the hardware line, collecting chip identifiers and
 * shortening graphics names.
 */
using System.Text.RegularExpressions;
using Game.Tests.Fixtures;
using Platform.Android;
using Trn.QualitySettings;
using static Trn.QualitySettings.HardwareMap;

namespace Game.Tests.Ui.Root.Device;

public class AndroidTierEvaluatorTests
{
    private const string Model = "Orbit Phone X2";
    private const string Vendor = "Qualcomm";
    private const string Renderer = "Adreno (TM) 650";

    /// <summary>
    /// Evaluates a map with a single list of tier 4 against a fixed device with 8 processors and
    /// 6000 of memory, so a result is 4 when the list holds and -1 when it does not.
    /// </summary>
    private static int Tier(params Option[] options) => AndroidTierEvaluator.Evaluate(new HardwareMap(new OptionList(4, options)), Model, Vendor, Renderer, 8, 6000);

    /// <summary>
    /// The rows pin the edges. An empty list holds, while a lone NotAssigned does not, though it
    /// does no harm before an option that holds. Comparisons are strict: 8 processors fail "greater
    /// than 8" and pass 7. Text matches by part and by case, so "Orbit" holds and "orbit" does not.
    /// GpuVendorIs also finds "Adreno", which stands only in the renderer, whereas GpuContains does
    /// not look at the vendor.
    /// </summary>
    public static TheoryData<Option[], int> Options => new()
    {
        { [], 4 },
        { [new(OptionType.NotAssigned)], -1 },
        { [new(OptionType.NotAssigned), new(OptionType.CpuCountGreaterThan, i: 4)], 4 },
        { [new(OptionType.CpuCountGreaterThan, i: 8)], -1 },
        { [new(OptionType.CpuCountGreaterThan, i: 7)], 4 },
        { [new(OptionType.MemoryGreaterThan, i: 6000)], -1 },
        { [new(OptionType.MemoryGreaterThan, i: 5999)], 4 },
        { [new(OptionType.DeviceModelIs, "Orbit")], 4 },
        { [new(OptionType.DeviceModelIs, "orbit")], -1 },
        { [new(OptionType.DeviceModelIs, "")], 4 },
        { [new(OptionType.GpuVendorIs, "Qualcomm")], 4 },
        { [new(OptionType.GpuVendorIs, "Adreno")], 4 },
        { [new(OptionType.GpuVendorIs, "ARM")], -1 },
        { [new(OptionType.GpuContains, "Qualcomm")], -1 },
        { [new(OptionType.GpuContains, "(TM) 6")], 4 },
        { [new(OptionType.GpuRegexp, @"Adreno \(TM\) [67]\d\d")], 4 },
        { [new(OptionType.GpuRegexp, "adreno")], -1 },
        { [new(OptionType.DeviceModelIs, "Orbit"), new(OptionType.CpuCountGreaterThan, i: 8)], -1 },
        { [new(OptionType.SocIs, "")], 4 },
        // The desktop gives no identifier: no hardware line, no system properties.
        { [new(OptionType.SocIs, "[0]")], -1 },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void A_list_gives_its_tier_when_every_option_holds(Option[] options, int tier)
    {
        Assert.Equal(tier, Tier(options));
    }

    [Fact]
    public void The_first_holding_list_wins_and_an_empty_slot_holds_nothing()
    {
        // The null slot is skipped, tier 6 fails as 8 is not above 16, and tier 3 matches the
        // model. The last list is empty and would hold too, so a result of 1 would mean the order
        // was ignored.
        var map = new HardwareMap(
            null!, new OptionList(6, new Option(OptionType.CpuCountGreaterThan, i: 16)), new OptionList(3, new Option(OptionType.DeviceModelIs, "Orbit")),
            new OptionList(1));

        Assert.Equal(3, AndroidTierEvaluator.Evaluate(map, Model, Vendor, Renderer, 8, 6000));
        Assert.Equal(-1, AndroidTierEvaluator.Evaluate(new HardwareMap(), Model, Vendor, Renderer, 8, 6000));
    }

    [Fact]
    public void An_unknown_option_type_and_an_invalid_expression_fail_when_reached()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tier(new Option((OptionType)8)));
        Assert.Throws<RegexParseException>(() => Tier(new Option(OptionType.GpuRegexp, "(")));
        // The same unknown type does not throw here, because the first option already fails and
        // ends the list.
        Assert.Equal(-1, Tier(new Option(OptionType.CpuCountGreaterThan, i: 8), new Option((OptionType)8)));
    }

    [Theory]
    [InlineData(-1, DeviceId.androidUnknown)]
    [InlineData(0, DeviceId.androidTier0)]
    [InlineData(6, DeviceId.androidTier6)]
    [InlineData(9, DeviceId.androidTier6)]
    public void The_tier_of_the_engines_device_becomes_a_device_class(int tier, DeviceId expected)
    {
        using var content = new ContentRuntime();
        content.Runtime.SystemInfo.deviceModel = Model;
        // For the negative case the model is made not to match, so -1 comes from finding no list.
        // Tier 9 shows that numbers above 6 are held at the highest class.
        var map = new HardwareMap(new OptionList(tier, new Option(OptionType.DeviceModelIs, tier < 0 ? "Other" : "Orbit")));

        Assert.Equal(expected, DeviceInfo.GetDeviceId(map));
        Assert.Equal(30, (int)DeviceId.androidUnknown);
        Assert.Equal(37, (int)DeviceId.androidTier6);
    }

    /// <summary>
    /// The second row has no line feed, so the value runs to the end of the text. In the third, the
    /// colon belongs to the next line and must not be used. The last has nothing after the colon
    /// and gives an empty text instead of failing.
    /// </summary>
    [Theory]
    [InlineData("processor\t: 0\nHardware\t: Qualcomm Technologies SM8250\nRevision\t: 0000\n", "Qualcomm Technologies SM8250")]
    [InlineData("Hardware\t: kirin990", "kirin990")]
    [InlineData("Hardware without colon\nnext: line", "")]
    [InlineData("processor\t: 0\nmodel name\t: x86\n", "")]
    [InlineData("Hardware:", "")]
    public void The_hardware_value_follows_the_colon_and_blank_up_to_the_line_feed(string cpuInfo, string expected)
    {
        Assert.Equal(expected, AndroidTierEvaluator.GetFileHardware(cpuInfo));
    }

    [Fact]
    public void Identifiers_carry_the_index_of_their_source_and_join_after_underscores()
    {
        var properties = new PropertyStatics(new Dictionary<string, string> { ["ro.board.platform"] = "kona", ["ro.product.board"] = "orbit" });
        AndroidPlugin.RegisterStatic(AndroidPlugin.SocDetectionClass, properties);
        try
        {
            var soc = new SystemOnChip(AndroidTierEvaluator.ReadSystemOnChipSources(AndroidTierEvaluator.GetFileHardware("Hardware\t: Qualcomm\n")));

            // The number is the position of the source and not a running count: sources without a
            // value are left out, but the later ones keep their index.
            Assert.Equal(["[0]Qualcomm", "[2]kona", "[4]orbit"], soc.identifiers);
            Assert.Equal("_[0]Qualcomm_[2]kona_[4]orbit", soc.description);
            Assert.True(soc.Contains("[2]kona"));
            Assert.False(soc.Contains("[3]kona"));
        }
        finally
        {
            // The registration is static and outlives the test, so the usual detection is put back
            // even after a failed check. Otherwise the table would go on answering in other tests.
            AndroidPlugin.RegisterStatic(AndroidPlugin.SocDetectionClass, new SocDetection());
        }

        // Null and empty sources both yield no identifier, and then the description has no
        // underscore either.
        var none = new SystemOnChip(["", null, "", "", "", ""]);
        Assert.Equal(("", 0), (none.description, none.identifiers.Length));
    }

    [Fact]
    public void The_desktop_has_no_system_properties()
    {
        Assert.Equal("", AndroidTierEvaluator.GetSystemProp("ro.board.platform"));
    }

    [Fact]
    public void Graphics_names_shorten_by_vendor_and_by_the_first_family_found()
    {
        using var content = new ContentRuntime();
        var info = content.Runtime.SystemInfo;
        (info.graphicsDeviceVendor, info.graphicsDeviceName) = ("Imagination Technologies", "PowerVR Rogue Mali");
        // Only one family is shortened, and not the one standing first in the name: Mali becomes M
        // while PowerVR stays. In the second case Adreno is shortened and PowerVR again stays; an
        // unknown vendor such as Mesa passes through whole.
        Assert.Equal(("I", "PowerVR Rogue M"), (DeviceInfo.GetGraphicsVendorShort(), DeviceInfo.GetGraphicsDeviceNameShort()));

        (info.graphicsDeviceVendor, info.graphicsDeviceName) = ("Mesa", "Adreno (TM) 650 PowerVR");
        Assert.Equal(("Mesa", "A 650 PowerVR"), (DeviceInfo.GetGraphicsVendorShort(), DeviceInfo.GetGraphicsDeviceNameShort()));
    }

    /// <summary>A plug-in answering system properties from a table.</summary>
    public sealed class PropertyStatics(Dictionary<string, string> values)
    {
        /// <summary>
        /// Gives null for a key outside the table, which the caller above must treat as a source
        /// without a value.
        /// </summary>
        public string? getSystemProperty(string key) => values.GetValueOrDefault(key);
    }
}
