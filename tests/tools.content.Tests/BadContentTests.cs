/*
 * Runs the content pack over a temporary asset folder and checks its exit code, error text and
 * output. The constructor writes a small set that packs cleanly, and a test then replaces or adds
 * files through Write before calling PackRun.Of. Because the starting set is valid, a failure can
 * be put down to the test's own change. The expected messages are matched as substrings, so
 * rewording an error in the packer means updating them here.
 */
namespace Content.Tests;

/// <summary>A small valid source set, changed one way per case; each bad one fails the pack and writes nothing.</summary>
public sealed class BadContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row gets its own folder and
    /// no change leaks into another.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("pack-assets-").FullName;

    public BadContentTests()
    {
        Write("Environment/embedded.json", """{ "maintenance": false }""");
        // The files depend on each other: main.json names this currency by the id
        // CurrencyRef_soft, and its powerExpression uses the name attack, which the StatRef
        // supplies as powerCalcxParam.
        Write("Config/CurrencyRef/soft.json", """{ "$type": "CurrencyRef" }""");
        Write("Config/StatRef/attack.json", """{ "$type": "StatRef", "powerCalcxParam": "attack" }""");
        Write("Config/GameConfigRef/main.json", """
            { "$type": "GameConfigRef", "currencySc": "CurrencyRef_soft", "heroDeckSize": 3, "powerExpression": "attack * 2" }
            """);
    }

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    private void Write(string path, string text)
    {
        // Paths are relative to the asset folder. Missing folders are created and an existing file
        // is overwritten, which is how a case swaps main.json for a bad one.
        var file = Path.Combine(_assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// The control for the other tests: if the untouched set stops packing, their failures no
    /// longer prove anything about the asset they change.
    /// </summary>
    [Fact]
    public async Task The_small_set_packs()
    {
        using var pack = await PackRun.Of(_assets);

        Assert.Equal(0, pack.ExitCode);
        Assert.Equal("", pack.Errors);
    }

    /// <summary>
    /// Rows that reuse a path from the constructor replace that file; the others add one. An id is
    /// the type plus the file name without its folder, so Config/other/soft.json collides with the
    /// existing CurrencyRef_soft. In the MissionRef row the only weight in [0, 0, 1] sits at index
    /// 2, hence a possible drop of 2 items against 0 weighted entries.
    /// </summary>
    [Theory]
    [InlineData("Config/GameConfigRef/main.json", """{ "$type": "GameConfigRef", "currencySc": "CurrencyRef_hard" }""",
        "Data asset \"Config/GameConfigRef/main.json\", field \"currencySc\": no entity has the id \"CurrencyRef_hard\"")]
    [InlineData("Config/GameConfigRef/main.json", """{ "$type": "GameConfigRef", "currencySc": "StatRef_attack" }""",
        "Data asset \"Config/GameConfigRef/main.json\", field \"currencySc\": \"StatRef_attack\" is a StatRef, not a CurrencyRef")]
    [InlineData("Config/other/soft.json", """{ "$type": "CurrencyRef" }""", "Entity with id CurrencyRef_soft already exists")]
    [InlineData("Config/GameConfigRef/main.json", """{ "$type": "GameConfigRef", "heroDeckSize": "three" }""",
        "Data asset \"Config/GameConfigRef/main.json\", field \"heroDeckSize\": expected a Int32, found the string \"three\"")]
    [InlineData("Config/GameConfigRef/main.json", """{ "$type": "GameConfigRef", "powerExpression": "attack * (2" }""",
        "Asset \"GameConfigRef_main\", field \"powerExpression\": the formula \"attack * (2\" does not parse")]
    [InlineData("Config/GameConfigRef/second.json", """{ "$type": "GameConfigRef" }""",
        "the design data needs exactly one GameConfigRef, found 2: GameConfigRef_main, GameConfigRef_second")]
    [InlineData("Config/MissionRef/first.json", """{ "$type": "MissionRef", "equipmentCountProbabilities": [0, 0, 1] }""",
        "Asset \"MissionRef_first\", field \"equipmentCountProbabilities\": a win may drop 2 items, but only 0 drop entries have a weight")]
    [InlineData("Environment/embedded.json", "[]", "Asset \"Environment/embedded.json\": the environment configuration is not a JSON object")]
    public async Task A_bad_asset_fails_the_pack_naming_the_asset_and_the_field(string path, string text, string message)
    {
        Write(path, text);

        using var pack = await PackRun.Of(_assets);

        Assert.Equal(1, pack.ExitCode);
        Assert.Contains(message, pack.Errors);
        // A failed pack must leave the output folder empty, with no partial result.
        Assert.Empty(Directory.EnumerateFileSystemEntries(pack.OutFolder));
    }

    [Fact]
    public async Task Every_template_is_instantiated_and_a_broken_one_fails_the_pack()
    {
        Write("UI/Good.template", """{"name": "Good", "rect": {"sizeDelta": [10, 10]}, "components": [{"type": "CanvasGroup", "fields": {"alpha": 0.5}}]}""");
        // Differs from a valid template only in the misspelt field name "alpah", which the error
        // has to quote along with the template and the object.
        Write("UI/Broken.template", """{"name": "Broken", "components": [{"type": "CanvasGroup", "fields": {"alpah": 0.5}}]}""");

        using var pack = await PackRun.Of(_assets);

        Assert.Equal(1, pack.ExitCode);
        Assert.Contains("Asset \"UI/Broken.template\": Template \"UI/Broken\", object \"Broken\": CanvasGroup: Data asset \"UI/Broken\", field \"alpah\"", pack.Errors);
        // The valid template must not be mentioned, so the error is tied to the broken one alone.
        Assert.DoesNotContain("Good", pack.Errors);
    }

    [Fact]
    public async Task Every_formula_in_nested_values_is_checked_and_each_fault_is_reported()
    {
        // Gives the reference FactionRef_fire below something to resolve to, leaving the formulas
        // as the intended faults.
        Write("Config/FactionRef/fire.json", """{ "$type": "FactionRef" }""");
        // The bad formulas sit two levels down, inside a list: "1 +" lacks its right operand and
        // the second is empty.
        Write("Config/AbilityRef/fireball.json", """
            { "$type": "AbilityRef", "effect": { "$type": "SetEffect", "effects": [
                { "$type": "DamageEffect", "amount": "1 +", "faction": "FactionRef_fire" },
                { "$type": "DamageEffect", "amount": "" } ] } }
            """);

        using var pack = await PackRun.Of(_assets);

        Assert.Equal(1, pack.ExitCode);
        Assert.Contains("Asset \"AbilityRef_fireball\", field \"effect.effects[0].amount\": the formula \"1 +\" does not parse", pack.Errors);
        // Finding the second message as well shows that checking goes on past the first fault, and
        // that the path carries the list index.
        Assert.Contains("Asset \"AbilityRef_fireball\", field \"effect.effects[1].amount\": the formula \"\" does not parse", pack.Errors);
    }
}
