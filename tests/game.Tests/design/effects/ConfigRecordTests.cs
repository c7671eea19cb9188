/*
 * Fixes the stored bytes of configuration entities and of the plain value records nested in them.
 * Entity cases are built by EntityCase and value cases by ValueCase, and AssertGolden takes each
 * pair of delegate and expected hex by name. Entities carry their whole length in the second
 * integer, while value records begin with their length and have no tag. A separate test covers the
 * shortest value record, which holds nothing but its size.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Game.Tests.Design.Battle;
using static Game.Tests.Design.Battle.Records;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

public class ConfigRecordTests
{
    /// <summary>
    /// Shared by initialDeck and initialAbilities in the AbilitiesConfig case, so both places store
    /// entity number 0. It must be declared before Cases, since static initialisers run from top to
    /// bottom. That record is 41 bytes (0x29): size 4, deckSize 4, a deck count and one entity 8,
    /// an ability count 4, one AbilityData of 13, and two strings 8.
    /// </summary>
    private static readonly AbilityRef Ability = new();

    // Strings number from 5 (see Records.Context), entities from 0 in order of first use.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["GameConfigRef with everything absent"] = (EntityCase(new GameConfigRef()),
            "41000000 96000000 FFFFFFFF 04000000 00000000 00000000 00000000 FFFFFFFF 00"
            + " FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 00 FFFFFFFF FFFFFFFF FFFFFFFF"
            + " 00000000 00000000 00000000 FFFFFFFF FFFFFFFF 00000000 00000000 FFFFFFFF FFFFFFFF FFFFFFFF"
            + " 04000000 FFFFFFFF 08000000 FFFFFFFF FFFFFFFF FFFFFFFF 00000000 FFFFFFFF FFFFFFFF FFFFFFFF"),
        ["BottomBarConfigRef"] = (EntityCase(new BottomBarConfigRef { abilitiesTab = new BottomBarTabRef(), homeTab = new BottomBarTabRef() }),
            "14000000 1C000000 FFFFFFFF 00000000 FFFFFFFF 01000000 FFFFFFFF"),
        ["BottomBarTabRef"] = (EntityCase(new BottomBarTabRef { id = new("tab"), comingSoon = true, lidHintText = "hint" }),
            "15000000 11000000 05000000 01 06000000"),
        ["SfxConfigRef"] = (EntityCase(new SfxConfigRef { mainTap = "tap", silenceTimeSec = 2 }),
            "76000000 1C000000 FFFFFFFF FFFFFFFF 05000000 02000000 FFFFFFFF"),
        ["SystemConfigRef"] = (EntityCase(new SystemConfigRef { metaSoftRestartAfterDelaySec = 300 }),
            "79000000 24000000 FFFFFFFF 0000000000000000 0000000000000000 2C01000000000000"),
        ["UpgradeParameterVisualRef"] = (EntityCase(new UpgradeParameterVisualRef { label = "l", order = 1, tag = "t" }),
            "8E000000 2C000000 FFFFFFFF 05000000 FFFFFFFF FFFFFFFF FFFFFFFF 01000000 FFFFFFFF FFFFFFFF 06000000"),
        ["EntityWithStatsRef"] = (EntityCase(new EntityWithStatsRef { stats = [new UpgradeParameterVisualRef()], statsMin = ["a", ""] }),
            "3A000000 28000000 FFFFFFFF 01000000 00000000 FFFFFFFF 02000000 05000000 06000000 FFFFFFFF"),
        ["AbilitiesConfig"] = (ValueCase(new AbilitiesConfig
        {
            deckSize = 3,
            initialDeck = [Ability],
            initialAbilities = [new AbilityData { ability = Ability, level = 1, owned = true }],
            durationStatLid = "d",
        }), "29000000 03000000 01000000 00000000 01000000 0D000000 00000000 01000000 01 FFFFFFFF 05000000"),
        ["absent AbilitiesConfig"] = (ValueCase<AbilitiesConfig>(null), "04000000"),
        ["MissionsConfig"] = (ValueCase(new MissionsConfig
        {
            difficulties = [new MissionDifficultyRef(), new MissionDifficultyRef()],
            missionsPerBlock = 5,
            difficultyLockedLid = "a",
        }), "1C000000 02000000 00000000 01000000 05000000 05000000 FFFFFFFF"),
        ["ExpByLevel"] = (ValueCase(new ExpByLevel { xp = [100, 200] }), "10000000 02000000 64000000 C8000000"),
        ["ExpByLevel without levels"] = (ValueCase(new ExpByLevel()), "08000000 FFFFFFFF"),
        ["default AbilityData"] = (ValueCase(default(AbilityData)), "0D000000 FFFFFFFF 00000000 00"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// In the BottomBarTabRef case the second integer, 0x11 = 17, covers all of the record: four
    /// integers and one single-byte flag. "tab" gets string 5 and "hint" gets string 6, in the
    /// order they are written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    [Fact]
    public void AStoredSizeOfFourReadsAsAnAbsentValueAndClaimsOnlyItsFourBytes()
    {
        // The second integer lies beyond the record. It is there to show that a reader stops after
        // its own four bytes, even with more data available.
        var bytes = Convert.FromHexString("04000000" + "0D000000");
        var formatter = Formatter<MissionsConfig>();

        Assert.Null(formatter.Deserialize(ref bytes, 0, Context(), out var size));
        Assert.Equal(4, size);
        // AbilityData is a struct and cannot be null, so the same four bytes give its default
        // value instead.
        Assert.Equal(default, Formatter<AbilityData>().Deserialize(ref bytes, 0, Context(), out size));
        Assert.Equal(4, size);
    }
}
