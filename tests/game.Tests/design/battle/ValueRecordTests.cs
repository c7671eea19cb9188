using System.Numerics;
using Trn.Game;
using Trn.Game.Simulation;
using static Game.Tests.Design.Battle.EntityRecords;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class ValueRecordTests
{
    /// <summary>
    /// Must stay above Cases: static initialisers run in textual order, and the table copies this
    /// reference into its entries while it is being built, so a later position would put null
    /// there. Its record takes 20 bytes: size 4, tag 2, groups 2 (Mob 1 | Hero 2 = 3), the nested
    /// area record 8, and the filter count 4. The empty filter list writes count 0, while a null
    /// list writes -1. Inside SearchUnitsProjectileCollider the same 20 bytes follow a six-byte
    /// header, which gives 0x1A = 26.
    /// </summary>
    private static readonly SearchUnitQuery MobsAndHeroes = new()
    {
        groups = SearchGroup.Mob | SearchGroup.Hero,
        area = new GlobalSearchArea(),
        filters = [],
    };

    // Each case writes a value through the formatter of its declared type, then reads and writes it again.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["null Effect"] = (ValueCase<Effect>(null), "06000000 0300"),
        ["null PresetEffect field"] = (ValueCase<PresetEffect>(null), "06000000 0600"),
        ["DamageEffect with amount at string 5"] = (ValueCase<Effect>(new DamageEffect()), "16000000 0200 08000000 05000000 FFFFFFFF FFFFFFFF"),
        ["PresetEffect"] = (ValueCase<Effect>(new PresetEffect()), "0E000000 0600 FFFFFFFF FFFFFFFF"),
        ["ApplyBehaviourEffect"] = (ValueCase<Effect>(new ApplyBehaviourEffect { duration = 1, behaviours = UnitBehaviours.Stunned | UnitBehaviours.Rooted, percentMovementSpeed = -50 }),
            "14000000 0000 0000803F 0300 000048C2 FFFFFFFF"),
        ["ForceEffect with both locations"] = (ValueCase<Effect>(new ForceEffect { from = new CasterPointLocation(), to = new TargetPointLocation(), distance = 2, duration = 0.5f, axis = AxisMask.X | AxisMask.Z }),
            "24000000 0400 08000000 0000 0000 08000000 0500 0000 00000040 0000003F 0500 FFFFFFFF"),
        ["SetEffect with a null list"] = (ValueCase<Effect>(new SetEffect()), "0E000000 0900 FFFFFFFF FFFFFFFF"),
        ["SetEffect with an empty list"] = (ValueCase<Effect>(new SetEffect { effects = [] }), "0E000000 0900 00000000 FFFFFFFF"),
        ["CalcxExpression"] = (ValueCase<CalcxExpression>("x"), "08000000 05000000"),
        ["CalcxExpression without text"] = (ValueCase<CalcxExpression>(default), "08000000 FFFFFFFF"),
        ["CasterPointLocation"] = (ValueCase<EffectLocation>(new CasterPointLocation()), "08000000 0000 0000"),
        ["CasterUnitOrPointLocation"] = (ValueCase<EffectLocation>(new CasterUnitOrPointLocation()), "08000000 0100 0000"),
        ["SourcePointLocation"] = (ValueCase<EffectLocation>(new SourcePointLocation()), "08000000 0300 0000"),
        ["SourceUnitOrPointLocation"] = (ValueCase<EffectLocation>(new SourceUnitOrPointLocation()), "08000000 0400 0000"),
        ["TargetPointLocation"] = (ValueCase<EffectLocation>(new TargetPointLocation()), "08000000 0500 0000"),
        ["TargetUnitOrPointLocation"] = (ValueCase<EffectLocation>(new TargetUnitOrPointLocation()), "08000000 0600 0000"),
        ["null EffectLocation"] = (ValueCase<EffectLocation>(null), "06000000 0200"),
        ["GlobalAbilityRange"] = (ValueCase<AbilityRange>(new GlobalAbilityRange()), "08000000 0200 0000"),
        ["null AbilityRange"] = (ValueCase<AbilityRange>(null), "06000000 0000"),
        ["FieldBoundedAbilityRange as constructed"] = (ValueCase<AbilityRange>(new FieldBoundedAbilityRange()),
            "2A000000 0100 0C000000 00000000 00000000 0C000000 0000803F 0000803F 0C000000 00000000 00000000"),
        ["QuadGuide without parts"] = (ValueCase<Guide>(new QuadGuide()), "22000000 0100 06000000 0300 06000000 0200 06000000 0100 06000000 0100 FFFFFFFF"),
        ["null Guide"] = (ValueCase<Guide>(null), "06000000 0000"),
        ["CasterGuidePosition on the caster"] = (ValueCase<GuidePosition>(new CasterGuidePosition()), "08000000 0000 0000"),
        ["CursorGuidePosition"] = (ValueCase<GuidePosition>(new CursorGuidePosition()), "08000000 0100 0000"),
        ["FixedGuidePosition"] = (ValueCase<GuidePosition>(new FixedGuidePosition { value = new Vector3(1, 2, 3) }), "16000000 0200 10000000 0000803F 00000040 00004040"),
        ["null GuidePosition"] = (ValueCase<GuidePosition>(null), "06000000 0300"),
        ["AxisGuideDirection as constructed"] = (ValueCase<GuideDirection>(new AxisGuideDirection()), "08000000 0000 0200"),
        ["FromToGuideDirection without positions"] = (ValueCase<GuideDirection>(new FromToGuideDirection()), "12000000 0100 06000000 0300 06000000 0300"),
        ["null GuideDirection"] = (ValueCase<GuideDirection>(null), "06000000 0200"),
        ["FixedGuideSize"] = (ValueCase<GuideSize>(new FixedGuideSize { value = 1.5f }), "0A000000 0000 0000C03F"),
        ["null GuideSize"] = (ValueCase<GuideSize>(null), "06000000 0100"),
        ["MissileMover on X and Z"] = (ValueCase<Mover>(new MissileMover { axis = AxisMask.X | AxisMask.Z, speed = 10 }), "0C000000 0000 0500 00002041"),
        ["null Mover"] = (ValueCase<Mover>(null), "06000000 0100"),
        ["null AmmoUnit"] = (ValueCase<AmmoUnit>(null), "06000000 0000"),
        ["CasterAmmoUnit"] = (ValueCase<AmmoUnit>(new CasterAmmoUnit()), "08000000 0100 0000"),
        ["ProjectileAmmoUnit without projectile"] = (ValueCase<AmmoUnit>(new ProjectileAmmoUnit()), "0A000000 0200 FFFFFFFF"),
        ["TargetAmmoUnit"] = (ValueCase<AmmoUnit>(new TargetAmmoUnit()), "08000000 0300 0000"),
        ["SearchUnitsProjectileCollider"] = (ValueCase<ProjectileCollider>(new SearchUnitsProjectileCollider { query = MobsAndHeroes }),
            "1A000000 0100 14000000 0300 0300 08000000 0000 0000 00000000"),
        ["TargetUnitProjectileCollider"] = (ValueCase<ProjectileCollider>(new TargetUnitProjectileCollider()), "08000000 0200 0000"),
        ["OnArriveProjectileCollisionTrigger"] = (ValueCase<ProjectileCollisionTrigger>(new OnArriveProjectileCollisionTrigger()), "08000000 0000 0000"),
        ["OnUpdateProjectileCollisionTrigger"] = (ValueCase<ProjectileCollisionTrigger>(new OnUpdateProjectileCollisionTrigger()), "08000000 0100 0000"),
        ["SearchUnitQuery of mobs and heroes"] = (ValueCase<SearchUnitQuery>(MobsAndHeroes), "14000000 0300 0300 08000000 0000 0000 00000000"),
        ["SearchUnitQuery with a null filter list"] = (ValueCase<SearchQuery>(new SearchUnitQuery { groups = SearchGroup.Mob | SearchGroup.Hero, area = new GlobalSearchArea() }),
            "14000000 0300 0300 08000000 0000 0000 FFFFFFFF"),
        ["PresetSearchQuery without preset"] = (ValueCase<SearchQuery>(new PresetSearchQuery()), "0A000000 0000 FFFFFFFF"),
        ["SearchPointQuery"] = (ValueCase<SearchQuery>(new SearchPointQuery()), "08000000 0100 0000"),
        ["SphereSearchArea"] = (ValueCase<SearchArea>(new SphereSearchArea { radius = 2 }), "0A000000 0400 00000040"),
        ["RaySearchArea"] = (ValueCase<SearchArea>(new RaySearchArea { distance = 3 }), "0A000000 0100 00004040"),
        ["RectSearchArea"] = (ValueCase<SearchArea>(new RectSearchArea { width = 1, height = 2 }), "0E000000 0200 0000803F 00000040"),
        ["null SearchArea"] = (ValueCase<SearchArea>(null), "06000000 0300"),
        ["null RaySearchArea field"] = (ValueCase<RaySearchArea>(null), "06000000 0100"),
        ["DistanceSearchFilter"] = (ValueCase<SearchFilter>(new DistanceSearchFilter { axis = AxisMask.X | AxisMask.Z, mode = DistanceSearchFilter.Mode.Furthest }), "0A000000 0000 0500 0100"),
        ["WithinRangeSearchFilter"] = (ValueCase<SearchFilter>(new WithinRangeSearchFilter { axis = AxisMask.X, range = 1 }), "0C000000 0200 0100 0000803F"),
        ["KillAllEnemiesObjective"] = (ValueCase<MissionObjective>(new KillAllEnemiesObjective()), "08000000 0000 0000"),
        ["null MissionObjective"] = (ValueCase<MissionObjective>(null), "06000000 0100"),
        ["null KillAllEnemiesObjective field"] = (ValueCase<KillAllEnemiesObjective>(null), "06000000 0000"),
        ["AxisMask X and Z"] = (ValueCase(AxisMask.X | AxisMask.Z), "0500"),
        ["Axis Z"] = (ValueCase(Axis.Z), "0200"),
        ["SearchGroup Shelter"] = (ValueCase(SearchGroup.Shelter), "0800"),
        ["UnitBehaviours Forced"] = (ValueCase(UnitBehaviours.Forced), "0400"),
        ["DistanceSearchFilter.Mode Furthest"] = (ValueCase(DistanceSearchFilter.Mode.Furthest), "0100"),
    };

    /// <summary>
    /// Read on demand after the static table exists; a new entry in Cases therefore becomes a test
    /// case without further changes.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// The ForceEffect case shows how nesting adds up: header 6, two location records of 8 each,
    /// distance 4, duration 4, axis mask 2 and a last absent reference of 4 give 36, or 0x24.
    /// Nested records carry their own size and tag, so from and to differ only in tags 0 and 5. A
    /// null record is just a header of size 6 whose tag is that of the declared type: 3 for Effect,
    /// 6 for PresetEffect. Types without a tag, such as CalcxExpression, have a size but go
    /// straight on to their fields.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    /// <summary>
    /// Tag 3 is missing from the rows because a null Effect is written with it. The tags rise with
    /// the alphabetical order of the names, and Effect itself falls into that gap. Stored records
    /// are told apart by these numbers alone, so a changed tag would make existing bytes read as
    /// another member.
    /// </summary>
    [Theory]
    [InlineData(nameof(ApplyBehaviourEffect), 0)]
    [InlineData(nameof(AuraEffect), 1)]
    [InlineData(nameof(DamageEffect), 2)]
    [InlineData(nameof(ForceEffect), 4)]
    [InlineData(nameof(PeriodicEffect), 5)]
    [InlineData(nameof(PresetEffect), 6)]
    [InlineData(nameof(ProjectileEffect), 7)]
    [InlineData(nameof(SearchUnitEffect), 8)]
    [InlineData(nameof(SetEffect), 9)]
    public void EveryEffectCarriesItsTag(string member, short tag)
    {
        // The class is found by name in the assembly that holds Effect, under the Trn.Game
        // namespace, and needs a parameterless constructor. The cast gives the variable the static
        // type Effect, so Write below infers the base formatter, not the member's.
        var effect = (Effect)Activator.CreateInstance(typeof(Effect).Assembly.GetType("Trn.Game." + member)!)!;

        // Writing and reading share one context, because strings are stored as ids. The "0" that a
        // new DamageEffect holds is added as id 5, which a second, fresh context would not
        // contain.
        var context = Context();
        var bytes = Write(effect, context);

        // The tag sits at offset 4, right after the four-byte size.
        Assert.Equal(tag, BitConverter.ToInt16(bytes, 4));
        // IsType demands the exact class, so getting back another member of the Effect family
        // fails.
        Assert.IsType(effect.GetType(), Read<Effect>(bytes, context));
    }

    [Fact]
    public void DefaultsComeFromTheConstructorsAndAbsentTextStaysAbsent()
    {
        // The constructor supplies "0"; a default CalcxExpression has no text at all and is stored
        // with string id -1.
        Assert.Equal("0", new DamageEffect().amount.rawValue);
        // This default is visible in the FieldBoundedAbilityRange case as the one vector whose two
        // floats are both 0000803F, that is 1.
        Assert.Equal(new Vector2(1, 1), new FieldBoundedAbilityRange().percentMax);
        Assert.Equal(Axis.Z, new AxisGuideDirection().axis);

        // The amount is the nested record 08000000 FFFFFFFF, a size of 8 and string id -1. Reading
        // must keep that absence: if the constructor's "0" survived, an effect stored without an
        // amount would change when loaded and written again. The total is 22 = 6 + 8 + 4 + 4, or
        // 0x16.
        var read = Assert.IsType<DamageEffect>(ReadAny<Effect>("16000000 0200 08000000 FFFFFFFF FFFFFFFF FFFFFFFF"));

        Assert.Null(read.amount.rawValue);
        // A size of 4 covers only the size field itself, so no string id follows and the text
        // stays null.
        Assert.Null(ReadAny<CalcxExpression>("04000000").rawValue);
    }

    [Fact]
    public void FormulaTextConvertsBothWays()
    {
        // Conversion from and to string is implicit and keeps the text unchanged; the formula is
        // not evaluated.
        CalcxExpression expression = "atk * 2";
        string? text = expression;

        Assert.Equal("atk * 2", text);
        // ToString wraps the text in the type name, so code that needs the bare formula must use
        // the conversion or rawValue instead.
        Assert.Equal("CalcxExpression( atk * 2 )", expression.ToString());
        Assert.Equal("0", CalcxExpression.zero.rawValue);
    }
}
