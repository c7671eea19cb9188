/*
 * Pins the binary form of the currency, daily item, hero shop, quest and configuration records,
 * and the reading of recovery types. A table maps a case name to a write delegate and its expected
 * hex, and one theory runs the golden check on each entry. The other theories call the
 * StartRecoveryType formatter directly, with raw 16-bit numbers and with names, to cover inputs a
 * written record would not contain.
 */
using Orn.Portable.Reference;
using Orn.Portable.Reference.HeroShop;
using Trn.Game;
using Trn.Reference;
using Game.Tests.Design.Battle;
using static Game.Tests.Design.Battle.Records;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Meta;

/// <summary>
/// An absent collection and an empty one differ in the bytes. In the InitialRef case, currencies is
/// count 1, entity 0 and the 8-byte amount 6400000000000000 = 100; the next map is unset and gives
/// FFFFFFFF; energyCvaReward is empty and gives 00000000. Items inside a list carry a length but no
/// kind number: 10000000 is 16, made of the length itself, a 4-byte key reference and an 8-byte
/// value. A limit of -1 in PersistentRef is also FFFFFFFF, so only a field's place and type tell a
/// number from an absent reference.
/// </summary>
public class MetaRecordTests
{
    // Strings number from 5 (see Records.Context), entities from 0 in order of first use.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["CurrencyRef: inherited fields at their places"] = (EntityCase(new CurrencyRef
        {
            id = new("c"), canExceedLimit = true, countPerInterval = 2, interval = 4, limit = 5, exchangeStep = 3,
            exchangePrice = new() { [new EntityRefId("x")] = 7 }, shouldPlaySfxWhenChanged = true,
            startRecoveryType = StartRecoveryType.OnTutorialFinished,
        }), "1F000000 48000000 05000000 01 FFFFFFFF 02000000 01000000 06000000 0700000000000000 0300000000000000"
            + " FFFFFFFF FFFFFFFF 04000000 05000000 FFFFFFFF FFFFFFFF 01 0100"),
        ["PersistentRef"] = (EntityCase(new PersistentRef { interval = 60, limit = -1, startRecoveryType = StartRecoveryType.ClaimMaxFirstTime }),
            "6A000000 1B000000 FFFFFFFF 00 00000000 3C000000 FFFFFFFF 0200"),
        ["DailyItemRef"] = (EntityCase(new DailyItemRef { dailyConsumeLimit = 3, countPerInterval = 1 }),
            "21000000 1F000000 FFFFFFFF 00 01000000 03000000 00000000 00000000 0000"),
        ["AccessRef"] = (EntityCase(new AccessRef { id = new("a") }), "02000000 0C000000 05000000"),
        ["InitialRef: currencies keyed by entity"] = (EntityCase(new InitialRef
        {
            currencies = new() { [new CurrencyRef()] = 100 }, energyCvaReward = new(), mainHero = new HeroRef(),
        }), "51000000 28000000 FFFFFFFF 01000000 00000000 6400000000000000 FFFFFFFF 00000000 01000000"),
        ["CountryCodeRef"] = (EntityCase(new CountryCodeRef { code = "O1" }), "1E000000 14000000 FFFFFFFF 05000000 FFFFFFFF"),
        ["FundsConfigRef"] = (EntityCase(new FundsConfigRef { insufficientFundsHeaderLid = "h", showMissingItems = true }),
            "40000000 1D000000 FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 05000000 01"),
        ["CvaConfigRef"] = (EntityCase(new CvaConfigRef { doubleLastMatchRewardsItemRef = new DailyItemRef(), minWatchingSeconds = 1 }),
            "20000000 14000000 FFFFFFFF 00000000 0000803F"),
        ["NotificationConfigRef"] = (EntityCase(new NotificationConfigRef { reminderMinutes = 2, restoringCurrency = new CurrencyRef() }),
            "62000000 1C000000 FFFFFFFF FFFFFFFF 02000000 00000000 FFFFFFFF"),
        ["HeroShopConfigRef"] = (EntityCase(new HeroShopConfigRef { buyOnePrice = [new() { key = new AccessRef(), value = 10 }], buyTenPrice = [], order = 1 }),
            "4B000000 2C000000 FFFFFFFF 01000000 10000000 00000000 0A00000000000000 00000000 01000000 FFFFFFFF"),
        ["HeroShopDropItemGroupRef"] = (EntityCase(new HeroShopDropItemGroupRef { items = [new() { Key = new HeroShopDropItemRef(), Value = 3 }], order = 2 }),
            "4D000000 24000000 FFFFFFFF 01000000 10000000 00000000 0300000000000000 02000000"),
        ["HeroShopDropItemRef"] = (EntityCase(new HeroShopDropItemRef { item = new HeroRef(), order = 4 }),
            "4E000000 14000000 FFFFFFFF 00000000 04000000"),
        ["QuestMetaRef: metaTask fifth, missionMax before missionMin"] = (EntityCase(new QuestMetaRef
        {
            count = 9, metaTask = new MetaTaskSpendCurrencyRef(), missionMin = 2, missionMax = 5, weight = 1, tipsIcons = ["i"],
        }), "6F000000 40000000 FFFFFFFF 0900000000000000 FFFFFFFF FFFFFFFF FFFFFFFF 00000000 05000000 02000000"
            + " FFFFFFFF FFFFFFFF 01000000 05000000 01000000"),
        ["QuestGameplayCompositeRef with empty tasks"] = (EntityCase(new QuestGameplayCompositeRef { gameplayTasks = [], rewards = new() { [new EntityRefId("r")] = 2 } }),
            "6D000000 48000000 FFFFFFFF 0000000000000000 00000000 FFFFFFFF FFFFFFFF FFFFFFFF 00000000 00000000"
            + " 01000000 05000000 0200000000000000 FFFFFFFF FFFFFFFF 00000000"),
        ["MetaTaskSpendCurrencyRef: count before currency"] = (EntityCase(new MetaTaskSpendCurrencyRef { count = 10, currency = new("sc") }),
            "56000000 18000000 FFFFFFFF 0A00000000000000 05000000"),
        ["DailyQuestsConfigRef"] = (EntityCase(new DailyQuestsConfigRef { count = 3 }), "24000000 10000000 FFFFFFFF 03000000"),
        ["ReferenceListItem"] = (ValueCase(new ReferenceListItem { key = new AccessRef(), value = 2 }), "10000000 00000000 0200000000000000"),
        ["HeroGroupItem"] = (ValueCase(new HeroShopDropItemGroupRef.HeroGroupItem { Key = new HeroShopDropItemBaseRef(), Value = 5 }),
            "10000000 00000000 0500000000000000"),
        ["StartRecoveryType"] = (ValueCase(StartRecoveryType.ClaimMaxFirstTime), "0200"),
    };

    /// <summary>
    /// The keys double as test names and as lookup keys. Entries are set through the indexer, so
    /// reusing a key drops the earlier case without any error.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// A case with wrong field order can still have the right length, which is why the complete hex
    /// is compared and not just the size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    /// <summary>
    /// The low byte comes first: 0100 is 1 and 4000 is hex 0040 = 64, not 16384. FFFF is -1 because
    /// the number is signed.
    /// </summary>
    [Theory]
    [InlineData("FFFF", -1)]
    [InlineData("0100", 1)]
    [InlineData("4000", 64)]
    public void RecoveryTypesReadAsSignedInt16(string hex, int value)
    {
        Assert.Equal((StartRecoveryType)value, ReadAny<StartRecoveryType>(hex));
    }

    /// <summary>
    /// Null and empty text both read as OnCreation, the same result as its full name.
    /// </summary>
    [Theory]
    [InlineData("OnCreation", StartRecoveryType.OnCreation)]
    [InlineData("", StartRecoveryType.OnCreation)]
    [InlineData(null, StartRecoveryType.OnCreation)]
    [InlineData("OnTutorialFinished", StartRecoveryType.OnTutorialFinished)]
    [InlineData("ClaimMaxFirstTime", StartRecoveryType.ClaimMaxFirstTime)]
    public void RecoveryTypesReadFromTheirNames(string? text, StartRecoveryType value)
    {
        var formatter = Formatter<StartRecoveryType>();

        Assert.Equal(value, formatter.DeserializeFromString(text, Context()));
        // Writing is checked only for real names. Null and empty text read as OnCreation, which is
        // written as its name, so comparing that with the input would fail for those two rows.
        if (!string.IsNullOrEmpty(text))
        {
            Assert.Equal(text, formatter.SerializeToString(value));
        }
    }

    /// <summary>
    /// The first row differs from OnCreation only in case and the second matches no member. Unlike
    /// empty text, neither falls back to a default.
    /// </summary>
    [Theory]
    [InlineData("onCreation")]
    [InlineData("Later")]
    public void AnUnknownRecoveryTypeNameIsRefused(string text)
    {
        // The assertion accepts ArgumentException itself and not a derived type, so a formatter
        // that threw ArgumentNullException would fail this test.
        Assert.Throws<ArgumentException>(() => Formatter<StartRecoveryType>().DeserializeFromString(text, Context()));
    }
}
