/*
 * Pins the bytes of entity records, which open with a type id and the size of the whole record.
 * Cases maps a sentence to a delayed write and its expected hex. Names passes the sentences to the
 * theory, which looks the case up and has AssertGolden check the first write and the write of the
 * entity read back. One more test checks a field name table.
 */
using Trn.Game;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class BattleEntityRecordTests
{
    /// <summary>
    /// Runs before each test, as xUnit creates a new instance for each. The name table test indexes
    /// StaticCaches directly and relies on it.
    /// </summary>
    public BattleEntityRecordTests() => ReferenceInitializer.Init();

    /// <summary>
    /// Ability and Step must stay above Cases: static fields are initialized in textual order, and
    /// the tutorial cases read both while Cases is built. Placed below it, they would still be null
    /// there.
    /// </summary>
    private static readonly AbilityRef Ability = new() { id = new EntityRefId("fireball") };
    private static readonly GameTutorialAbilityRef Step = new() { id = new EntityRefId("step") };

    // Each record is written with the ability and the step at object indices 0 and 1 and the next string at 5.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["GameTutorialsRef without a step is 16 bytes"] = (Case(new GameTutorialsRef { id = new EntityRefId("t") }), "45000000 10000000 05000000 FFFFFFFF"),
        ["GameTutorialsRef with a step"] = (Case(new GameTutorialsRef { id = new EntityRefId("t"), tutorialAbility = Step }), "45000000 10000000 05000000 01000000"),
        ["GameTutorialAbilityRef places the inherited flag between its fields"] = (
            Case(new GameTutorialAbilityRef { id = new EntityRefId("a"), abilityRef = Ability, enabled = true, message = "m" }),
            "43000000 15000000 05000000 00000000 01 06000000"),
        ["empty AbilityRef"] = (Case(new AbilityRef()),
            "01000000 4A000000 FFFFFFFF 04000000 FFFFFFFF 00000000 FFFFFFFF 06000000 0300 06000000 0000 06000000 0300 FFFFFFFF 00000000 06000000 0000 06000000 0300 FFFFFFFF FFFFFFFF"),
        ["empty HeroRef"] = (Case(new HeroRef()),
            "4A000000 49000000 FFFFFFFF 00000000 06000000 0300 06000000 0200 FFFFFFFF FFFFFFFF 00000000 00 FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 00000000 FFFFFFFF FFFFFFFF"),
        ["empty HeroCategoryRef"] = (Case(new HeroCategoryRef()), "49000000 1C000000 FFFFFFFF 00000000 00000000 FFFFFFFF FFFFFFFF"),
        ["empty EquipmentCategoryRef"] = (Case(new EquipmentCategoryRef()), "3B000000 24000000 FFFFFFFF 0000000000000000 FFFFFFFF FFFFFFFF 00000000 00000000"),
        ["empty EquipmentRef"] = (Case(new EquipmentRef()), "3C000000 20000000 FFFFFFFF FFFFFFFF 00000000 FFFFFFFF FFFFFFFF FFFFFFFF"),
        ["empty MissionRef"] = (Case(new MissionRef()),
            "59000000 67000000 FFFFFFFF 04000000 FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 00 00000000 "
            + "1C000000 00000000 00000000 00000000 00000000 00000000 00000000 06000000 0100 00000000 0000000000000000 FFFFFFFF FFFFFFFF 0000000000000000 00000000"),
        ["empty MissionDifficultyRef"] = (Case(new MissionDifficultyRef()),
            "57000000 38000000 FFFFFFFF 1C000000 00000000 00000000 00000000 00000000 00000000 00000000 00000000 FFFFFFFF 00000000 FFFFFFFF"),
        ["empty MobRef"] = (Case(new MobRef()),
            "5B000000 5D000000 FFFFFFFF 06000000 0300 06000000 0200 FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 00000000 00 FFFFFFFF 00000000 00000000 00000000 "
            + "1C000000 00000000 00000000 00000000 00000000 00000000 00000000"),
        ["empty GameplayConfigRef"] = (Case(new GameplayConfigRef()),
            "46000000 48000000 FFFFFFFF FFFFFFFF 08000000 FFFFFFFF 00000000 04000000 FFFFFFFF FFFFFFFF 00000000 00000000 FFFFFFFF 00000000 FFFFFFFF 04000000 00000000 00000000"),
        ["empty GameParametersPreset"] = (Case(new GameParametersPreset()), "42000000 14000000 FFFFFFFF 00000000 04000000"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Makes the context inside the lambda, so that strings added by one case cannot shift the
    /// indices expected by another.
    /// </summary>
    private static Func<Records.Trip> Case(EntityRef entity) => EntityCase(entity, () =>
    {
        var context = Context();
        // The order sets the numbers in the hex: a reference to Step is written as 01000000, and a
        // missing one as FFFFFFFF.
        context.Objects.AddRange([Ability, Step]);
        return context;
    });

    [Theory]
    [MemberData(nameof(Names))]
    public void EntityRecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    /// <summary>
    /// The two names agree with the 16 bytes of the record: 4 for the type id, 4 for the size and 4
    /// for each field.
    /// </summary>
    [Fact]
    public void TheTutorialsNameTableHasNoOrder()
    {
        Assert.Equal(new Dictionary<string, int> { ["id"] = 0, ["tutorialAbility"] = 1 }, StaticCaches.classFormattersByType[typeof(GameTutorialsRef)].fieldnameToInt);
    }
}
