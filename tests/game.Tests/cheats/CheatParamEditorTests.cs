/*
 * Tests the editors for single cheat parameters and the converter that turns values into text and
 * back. An editor holds its input as text, derives value and isValid from it, and keeps valid text
 * in PlayerPrefs under a key made from the command's path, its name and the parameter's name. When
 * created, it picks its start from the stored text, the default or the options, so a test must
 * store text before making the editor.
 */
using Platform.Engine;
using Trn.Cheats;
using Trn.Cheats.Mvvm;
using Trn.Reference;

namespace Game.Tests.Cheats;

public sealed class CheatParamEditorTests : IDisposable
{
    /// <summary>
    /// Built as "cheats", path, command name, parameter name. An empty path leaves its place empty,
    /// as in "cheats..Spawn.hero".
    /// </summary>
    private const string AmountKey = "cheats.Meta.Give.amount";

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a fresh data folder for its
    /// runtime.
    /// </summary>
    private readonly CheatFixture _fixture = new();
    private readonly CheatTypeConverter _converter = new(CheatFixture.Design(new TestHeroRef("h1"), new TestBossRef("b1"), new TestMobRef("m1")));

    private static ICheatCommand Give(int defaultValue, params int[] options) =>
        new CheatBuilder().Configure("Give", "Meta").AddParam("amount", defaultValue, options).BuildCommand(_ => { });

    private IntFieldCheatParamViewModel IntEditor(ICheatCommand command) => new(command, 0, _converter, _fixture.Prefs);

    [Fact]
    public void A_new_editor_shows_the_default_is_valid_and_stores_it_at_once()
    {
        using var editor = IntEditor(Give(3));

        Assert.Equal("3", editor.inputValue.Value);
        Assert.Equal(3, editor.value);
        Assert.True(editor.isValid.Value);
        Assert.Equal("3", PlayerPrefs.GetString(AmountKey));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("twelve", 3)]
    public void A_stored_text_is_kept_while_it_parses_and_otherwise_gives_way_to_the_default(string stored, int expected)
    {
        // Stored before the editor exists, because the text is read during construction.
        PlayerPrefs.SetString(AmountKey, stored);

        using var editor = IntEditor(Give(3));

        Assert.Equal(expected, editor.value);
        // "twelve" does not parse as an integer, so the editor falls back to 3 and overwrites the
        // stored text with "3".
        Assert.Equal(expected.ToString(), PlayerPrefs.GetString(AmountKey));
    }

    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(5, 5, 1)]
    public void Declared_options_end_the_construction_on_the_default_when_offered_else_on_the_first(int defaultValue, int expected, int selected)
    {
        // The options are 1, 5 and 10. A default of 3 is not among them, so the first is chosen:
        // value 1 at index 0. A default of 5 is found at index 1.
        using var editor = IntEditor(Give(defaultValue, 1, 5, 10));

        Assert.Equal(expected, editor.value);
        Assert.Equal(selected, editor.options.selectionIndex.Value);
        Assert.Equal(["1", "5", "10"], editor.options.Select(o => o.id));
        // Moving the selection changes the value and the stored text together.
        editor.options.selectionIndex.Value = 2;
        Assert.Equal(10, editor.value);
        Assert.Equal("10", PlayerPrefs.GetString(AmountKey));
    }

    [Fact]
    public void Typed_text_that_does_not_parse_makes_the_editor_invalid_and_keeps_the_stored_text()
    {
        using var editor = IntEditor(Give(3));
        var validity = new List<bool>();
        using var subscription = editor.isValid.Subscribe(validity.Add);

        editor.inputValue.Value = "3x";

        Assert.Equal([true, false], validity);
        Assert.Equal("3", PlayerPrefs.GetString(AmountKey));
        // The value is parsed from the current text when it is read, so it throws while the text
        // is "3x". Check isValid before reading it.
        Assert.Throws<FormatException>(() => editor.value);
        editor.inputValue.Value = "4";
        Assert.True(editor.isValid.Value);
        Assert.Equal("4", PlayerPrefs.GetString(AmountKey));
    }

    [Fact]
    public void An_entity_editor_offers_the_entities_of_its_type_and_starts_on_the_first()
    {
        var command = new CheatBuilder().Configure("Spawn", "").AddParam<TestHeroRef?>("hero", null).BuildCommand(_ => { });

        using var editor = new EntityRefCheatParamViewModel(command, 0, _converter, _fixture.Prefs, CheatFixture.Design(new TestHeroRef("h1"), new TestBossRef("b1"), new TestMobRef("m1")));

        // The boss b1 counts because its type derives from TestHeroRef, and the mob m1 is left
        // out. b1 comes first although h1 was passed first, so the start value is b1.
        Assert.Equal(["b1", "h1"], editor.options.Select(o => o.id));
        Assert.Equal("b1", ((EntityRef)editor.value!).id.id);
        Assert.Equal("b1", PlayerPrefs.GetString("cheats..Spawn.hero"));
    }

    [Fact]
    public void An_entity_editor_without_entities_of_its_type_stays_on_none_which_is_valid()
    {
        var command = new CheatBuilder().Configure("Spawn", "").AddParam<TestHeroRef?>("hero", null).BuildCommand(_ => { });

        using var editor = new EntityRefCheatParamViewModel(command, 0, _converter, _fixture.Prefs, CheatFixture.Design(new TestMobRef("m1")));

        Assert.Null(editor.value);
        Assert.True(editor.isValid.Value);
        // The fallback "absent" tells a stored empty text from a missing entry: having no entity
        // is stored as empty text.
        Assert.Equal("", PlayerPrefs.GetString("cheats..Spawn.hero", "absent"));
        // Empty text means no entity and is valid, but an id that matches no entity is not.
        editor.inputValue.Value = "nobody";
        Assert.False(editor.isValid.Value);
    }

    [Fact]
    public void A_bool_editor_toggles_and_stores_each_value()
    {
        var command = new CheatBuilder().Configure("God", "Battle").AddParam("on", false).BuildCommand(_ => { });
        using var editor = new BoolCheatParamViewModel(command, 0, _converter, _fixture.Prefs);
        var values = new List<bool>();
        using var subscription = editor.boolValue.Subscribe(values.Add);

        editor.toggle.Execute();
        Assert.Equal("True", PlayerPrefs.GetString("cheats.Battle.God.on"));
        editor.toggle.Execute();

        // The first false is the current value given on subscription; the two toggles add true and
        // false.
        Assert.Equal([false, true, false], values);
        Assert.Equal("False", PlayerPrefs.GetString("cheats.Battle.God.on"));
    }

    [Fact]
    public void An_engine_asset_editor_picks_the_first_declared_asset_and_without_any_has_none()
    {
        var red = Texture2D.FromPixels("red", 1, 1, [255, 0, 0, 255]);
        var blue = Texture2D.FromPixels("blue", 1, 1, [0, 0, 255, 255]);
        var withOptions = new CheatCommandParam<Texture2D?>("texture", null, [red, blue]);

        using var editor = new EngineAssetCheatParamViewModel(withOptions);
        using var empty = new EngineAssetCheatParamViewModel(new CheatCommandParam<Texture2D?>("texture", null, null));
        // Starts as null so that the check below also fails if the stream emits nothing.
        bool? hasOptions = null;
        using var subscription = empty.hasOptions.Subscribe(value => hasOptions = value);

        // The default is null, so the first declared option is taken.
        Assert.Same(red, editor.value);
        Assert.Equal(["red", "blue"], editor.options.Select(o => o.id));
        Assert.Null(empty.value);
        Assert.False(hasOptions);
        Assert.True(empty.isValid.Value);
    }

    /// <summary>
    /// Chosen to strain the text form: range ends, fractions with no exact binary form, NaN and
    /// infinity, a decimal with 29 digits, text containing separators, dates with milliseconds and
    /// a negative time span.
    /// </summary>
    public static TheoryData<object> ValuesOfEveryType => new()
    {
        (byte)255, (sbyte)-128, (short)-32768, int.MinValue, long.MaxValue, (ushort)65535, uint.MaxValue, ulong.MaxValue,
        0.1f, float.NegativeInfinity, 1.0 / 3, double.NaN, 79228162514264337593543950335m, -0.0001m, 'é', "a, b; c", true,
        new DateTime(2026, 12, 27, 11, 40, 25, 123, DateTimeKind.Utc), new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), TimeSpan.FromTicks(-123456789),
    };

    [Theory]
    [MemberData(nameof(ValuesOfEveryType))]
    public void Every_supported_type_round_trips_through_its_invariant_text(object value)
    {
        var text = _converter.ConvertToString(value.GetType(), value);

        // Floating-point values must come back exactly. NaN passes because Equals, unlike the ==
        // operator, treats NaN as equal to itself.
        Assert.Equal(value, _converter.ConvertFromString(value.GetType(), text));
    }

    [Fact]
    public void Entities_convert_by_id_and_other_types_are_refused_by_their_simple_name()
    {
        // The lookup goes by id alone: h1 is a hero, yet asking for a TestMobRef still finds it,
        // and it converts back to "h1".
        var hero = _converter.ConvertFromString(typeof(TestMobRef), "h1");

        Assert.Equal("h1", _converter.ConvertToString(typeof(TestHeroRef), hero));
        // For entities, empty text and null stand for each other in both directions.
        Assert.Null(_converter.ConvertFromString(typeof(TestHeroRef), ""));
        Assert.Equal("", _converter.ConvertToString(typeof(TestHeroRef), null));
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => _converter.ConvertFromString(typeof(int), null!)).ParamName);
        Assert.Equal("Convert to string is not supported for type Uri",
            Assert.Throws<NotSupportedException>(() => _converter.ConvertToString(typeof(Uri), new Uri("http://a"))).Message);
        Assert.Equal("Convert from string is not supported for type DayOfWeek",
            Assert.Throws<NotSupportedException>(() => _converter.ConvertFromString(typeof(DayOfWeek), "1")).Message);
    }

    public void Dispose() => _fixture.Dispose();
}
