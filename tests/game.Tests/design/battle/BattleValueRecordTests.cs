/*
 * Pins the byte layout of the value records that battle entities contain, such as positions,
 * waves, stats, prices and objectives. Unlike entity records they carry no type id and open with
 * their own length. The theory over Cases compares hex for the first write and for the write of
 * the value read back, with entity references numbered by ContextWithObjects. The other tests
 * cover what a round trip cannot show: records that the writer does not produce, which field a
 * number lands in, and the errors for unreadable objectives.
 */
using System.Numerics;
using Game.Tests.ReferenceData;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class BattleValueRecordTests
{
    // Object indices 0 to 4 of every case's context.
    private static readonly MobRef Mob = new() { id = new EntityRefId("mob") };
    private static readonly StatRef Health = new() { id = new EntityRefId("health") };
    private static readonly EquipmentRef Sword = new() { id = new EntityRefId("sword") };
    private static readonly EquipmentCategoryRef Common = new() { id = new EntityRefId("common") };
    private static readonly EquipmentCategoryRef Rare = new() { id = new EntityRefId("rare") };

    /// <summary>
    /// Gives each case a fresh context, because writing adds strings to it and later indices would
    /// otherwise depend on which cases ran before.
    /// </summary>
    private static TableContext ContextWithObjects()
    {
        var context = Context();
        // The position in this list is the number in the hex: the price of 10 Sword and 20 Mob has
        // the keys 02000000 and 00000000. Inserting an entity anywhere but at the end changes the
        // expected bytes of the cases.
        context.Objects.AddRange([Mob, Health, Sword, Common, Rare]);
        return context;
    }

    /// <summary>
    /// T is the declared type and picks the formatter, not the runtime type of the value. A null
    /// therefore needs T spelled out, and an objective goes through its base only when written as
    /// Trip&lt;MissionObjective&gt;.
    /// </summary>
    private static Func<Records.Trip> Trip<T>(T? value) => ValueCase(value, ContextWithObjects);

    /// <summary>
    /// Lengths count their own 4 bytes: 1C is 28, for the length and six floats.
    /// </summary>
    private const string Bounds0 = "1C000000 00000000 00000000 00000000 00000000 00000000 00000000";
    private const string Vector0 = "10000000 00000000 00000000 00000000";
    /// <summary>
    /// 18 is 24: 4 for the length, 16 for the nested vector with its own length, and 4 for the
    /// reference. The closing 00000000 is the object index of Mob, not a missing mob, which would
    /// be FFFFFFFF.
    /// </summary>
    private const string MobAtOrigin = "18000000 " + Vector0 + " 00000000";

    /// <summary>
    /// Must follow the entity fields above, which its initializer reads. A list opens with its
    /// count, FFFFFFFF when null and 0 when empty, while a null object is a bare length of 4.
    /// Lengths add up from the inside: the mob position in the wave case takes 24 bytes, its
    /// formation 4 + 4 + 24 = 32 (20 in hex), and the wave 4 + 4 + 32 + 4 for the delay = 44 (2C in
    /// hex).
    /// </summary>
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["HeroPosition is 41 bytes"] = (Trip(new HeroPosition { position = new Vector3(1, 2, 3), rotation = Quaternion.Identity, isMirrored = true }),
            "29000000 10000000 0000803F 00000040 00004040 14000000 00000000 00000000 00000000 0000803F 01"),
        ["null HeroPosition"] = (Trip<HeroPosition>(null), "04000000"),
        ["MobPosition is 24 bytes"] = (Trip(new MobPosition { position = new Vector3(1, 0, 2), mob = Mob }),
            "18000000 10000000 0000803F 00000000 00000040 00000000"),
        ["MobPosition without a mob"] = (Trip(new MobPosition()), "18000000 " + Vector0 + " FFFFFFFF"),
        ["MissionDesign with empty lists is 56 bytes"] = (Trip(new MissionDesign { heroPositions = [], waves = [] }),
            "38000000 00000000 " + Vector0 + " 00000000 " + Bounds0),
        ["MissionDesign with null lists is 56 bytes"] = (Trip(new MissionDesign()), "38000000 FFFFFFFF " + Vector0 + " FFFFFFFF " + Bounds0),
        ["Wave of one formation of one mob"] = (Trip(new Wave { formations = [new Formation { positions = [new MobPosition { mob = Mob }] }], delay = 2 }),
            "2C000000 01000000 20000000 01000000 " + MobAtOrigin + " 00000040"),
        ["Wave written whole when empty"] = (Trip(new Wave()), "0C000000 FFFFFFFF 00000000"),
        ["MissionMobStats is 28 bytes"] = (Trip(new MissionMobStats { health = 1, defense = 2, defensePenetration = 3, attack = 4, attackSpeed = 5, critRate = 6 }),
            "1C000000 0000803F 00000040 00004040 00008040 0000A040 0000C040"),
        ["MobStatMultipliers is 28 bytes"] = (Trip(new MobStatMultipliers { health = 1, attack = 2, attackSpeed = 3, defense = 4, defensePenetration = 5, critRate = 6 }),
            "1C000000 0000803F 00000040 00004040 00008040 0000A040 0000C040"),
        ["KillAllEnemiesObjective through the base"] = (Trip<MissionObjective>(new KillAllEnemiesObjective()), "08000000 0000 0000"),
        ["KillAllEnemiesObjective through its own formatter"] = (Trip(new KillAllEnemiesObjective()), "08000000 0000 0000"),
        ["null objective through the base"] = (Trip<MissionObjective>(null), "06000000 0100"),
        ["null objective through the member"] = (Trip<KillAllEnemiesObjective>(null), "06000000 0000"),
        ["EquipmentDrop with two category chances is 44 bytes"] = (Trip(new EquipmentDrop
            {
                equipment = Sword,
                categoryChances = [new() { key = Common, value = 5 }, new() { key = Rare, value = 1 }],
            }),
            "2C000000 02000000 02000000 10000000 03000000 0500000000000000 10000000 04000000 0100000000000000"),
        ["Price with two entries is 32 bytes"] = (Trip(new Price { items = new() { [Sword] = 10, [Mob] = 20 } }),
            "20000000 02000000 02000000 0A00000000000000 00000000 1400000000000000"),
        ["Price with empty items"] = (Trip(new Price { items = [] }), "08000000 00000000"),
        ["FactionTable with entries is written without them"] = (Trip(FactionTableWithEntries()), "06000000 0000"),
        ["null FactionTable"] = (Trip<FactionTable>(null), "04000000"),
        ["StatRefMap is 32 bytes"] = (Trip(new StatRefMap { attack = Health, health = Health }),
            "20000000 01000000 FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 01000000"),
        ["AbilityStatRef is 16 bytes"] = (Trip(new AbilityStatRef { icon = "i", textLid = "t" }), "10000000 05000000 06000000 FFFFFFFF"),
        ["AbilityParameters is 12 bytes"] = (Trip(new AbilityParameters { level = 1 }), "0C000000 FFFFFFFF 01000000"),
        ["StatParam with a formula"] = (Trip(new StatParam { stat = Health, expression = "level * 10", isMultiplier = true }),
            "11000000 01000000 08000000 05000000 01"),
        ["HeroBaseStats with a null line"] = (Trip(new HeroBaseStats { stats = [null!] }), "0C000000 01000000 04000000"),
        ["AdditionalStats"] = (Trip(new AdditionalStats { stats = [], chance = 7 }), "10000000 00000000 0700000000000000"),
        ["GameParameters with a squad of one equipped hero"] = (Trip(new GameParameters
            {
                mission = null,
                player = new PlayerParameters
                {
                    heroDeck = [new HeroParameters { level = 3, rank = 2, equipmentStats = [new EquipmentParameters { category = 1.5f, equipmentStats = [] }] }],
                    abilityDeck = [],
                },
            }),
            "3C000000 FFFFFFFF FFFFFFFF 30000000 FFFFFFFF 01000000 20000000 FFFFFFFF 03000000 02000000 01000000 0C000000 0000C03F 00000000 00000000"),
        ["null PlayerParameters"] = (Trip<PlayerParameters>(null), "04000000"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Holds an entry at both levels, so a writer that put entries into the record would make it
    /// longer than the expected 6 bytes.
    /// </summary>
    private static FactionTable FactionTableWithEntries()
    {
        var fire = new FactionRef { id = new EntityRefId("fire") };
        return new FactionTable { [fire] = new FactionDamages { [fire] = 2 } };
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    /// <summary>
    /// The second record declares 10 bytes and has 4 more after the first 6. The reader must step
    /// over them without taking them for entries.
    /// </summary>
    [Theory]
    [InlineData("06000000 0000")]
    [InlineData("0A000000 0000 11223344")]
    public void AFactionTableRecordReadsAsAnEmptyTableWhateverFollowsItsLength(string hex)
    {
        var bytes = FormatterRoundTrip.Bytes(hex);

        var table = Formatter<FactionTable>().Deserialize(ref bytes, 0, Context(), out var size);

        Assert.NotNull(table);
        Assert.Empty(table);
        // The size reported must be the declared length, 6 or 10, because the reader of an
        // enclosing record needs it to find the next field.
        Assert.Equal(bytes.Length, size);
    }

    /// <summary>
    /// The structs have equal lengths and the same six names, so mixing up their formatters would
    /// raise no error. The fourth float tells them apart: 4 is attack in MissionMobStats but
    /// defense in MobStatMultipliers.
    /// </summary>
    [Fact]
    public void TheTwoStatStructsReadTheSameBytesInTheirOwnOrders()
    {
        const string hex = "1C000000 0000803F 00000040 00004040 00008040 0000A040 0000C040";

        var mission = ReadAny<MissionMobStats>(hex);
        var multipliers = ReadAny<MobStatMultipliers>(hex);

        Assert.Equal((1f, 2f, 4f), (mission.health, mission.defense, mission.attack));
        Assert.Equal((1f, 2f, 4f), (multipliers.health, multipliers.attack, multipliers.defense));
    }

    /// <summary>
    /// A length of 4 means null for a class, as in the HeroPosition case. A struct has no null, so
    /// the reader gives its default value. The writer does not use this short form for an empty
    /// Wave, which takes 12 bytes.
    /// </summary>
    [Fact]
    public void AStructRecordOfLengthFourReadsAsTheZeroValue()
    {
        var wave = ReadAny<Wave>("04000000");
        var position = ReadAny<MobPosition>("04000000");

        Assert.Null(wave.formations);
        Assert.Equal(0, wave.delay);
        Assert.Null(position.mob);
        Assert.Equal(Vector3.Zero, position.position);
    }

    [Fact]
    public void AMissionDesignReadsBackItsLayout()
    {
        // The write and the read share this context, as the record holds only the index of the mob
        // and the reader looks the entity up by it.
        var context = ContextWithObjects();
        var design = new MissionDesign
        {
            heroPositions = [new HeroPosition { position = new Vector3(0, 0, -4), rotation = Quaternion.Identity }],
            wallPoint = new Vector3(0, 0, -6),
            waves = [new Wave { delay = 1, formations = [new Formation { positions = [new MobPosition { position = new Vector3(2, 0, 9), mob = Mob }] }] }],
            fieldBounds = new Bounds(new Vector3(0, 0, 2), new Vector3(10, 0, 20)),
        };

        var read = Read<MissionDesign>(Write(design, context), context)!;

        Assert.Equal(new Vector3(0, 0, -4), Assert.Single(read.heroPositions!).position);
        Assert.Equal(new Vector3(0, 0, -6), read.wallPoint);
        // Each Assert.Single returns the one element it finds, so this walks from wave to
        // formation to position and checks the three counts on the way.
        var spawn = Assert.Single(Assert.Single(Assert.Single(read.waves!).formations!).positions!);
        // Same, not Equal: the reference must resolve to the very instance held by the context.
        Assert.Same(Mob, spawn.mob);
        Assert.Equal(new Vector3(2, 0, 9), spawn.position);
        Assert.Equal(new Bounds(new Vector3(0, 0, 2), new Vector3(10, 0, 20)), read.fieldBounds);
    }

    /// <summary>
    /// The 2 bytes after the length are the runtime type. 7 belongs to no known type, while 1 is
    /// the base itself, which is known but cannot be created.
    /// </summary>
    [Theory]
    [InlineData("08000000 0700 0000", typeof(NotSupportedException),
        "Failed to deserialize to object of declared type Trn.Game.MissionObjective and unknown runtime type")]
    [InlineData("08000000 0100 0000", typeof(NotSupportedException),
        "Failed to deserialize: cannot create object of declared type Trn.Game.MissionObjective")]
    public void ObjectiveRecordsTheBaseCannotReadFail(string hex, Type error, string message) =>
        Assert.Equal(message, Assert.Throws(error, () => ReadAny<MissionObjective>(hex)).Message);

    /// <summary>
    /// Type 1 is what a null written through the base carries, so that record is readable through
    /// MissionObjective but an invalid cast through the member.
    /// </summary>
    [Theory]
    [InlineData("06000000 0100", typeof(InvalidCastException),
        "Failed to deserialize to object of declared type Trn.Game.KillAllEnemiesObjective and runtime type 1")]
    [InlineData("08000000 0700 0000", typeof(NotSupportedException),
        "Failed to deserialize to object of declared type Trn.Game.KillAllEnemiesObjective and unknown runtime type")]
    public void ObjectiveRecordsTheMemberCannotReadFail(string hex, Type error, string message) =>
        Assert.Equal(message, Assert.Throws(error, () => ReadAny<KillAllEnemiesObjective>(hex)).Message);

    /// <summary>
    /// Length 6 leaves room for the type alone and means null. The type is not checked then: FFFF
    /// gives null too, whereas an unknown type with length 8 throws.
    /// </summary>
    [Fact]
    public void TheBaseTagWithLengthSixIsANullObjective()
    {
        Assert.Null(ReadAny<MissionObjective>("06000000 0100"));
        Assert.Null(ReadAny<MissionObjective>("06000000 FFFF"));
    }
}
