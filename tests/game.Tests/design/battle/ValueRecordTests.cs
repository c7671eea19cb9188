using System.Numerics;
using Trn.Game;
using Trn.Game.Simulation;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class ValueRecordTests
{
    private static readonly SearchUnitQuery MobsAndHeroes = new()
    {
        groups = SearchGroup.Mob | SearchGroup.Hero,
        area = new GlobalSearchArea(),
        filters = [],
    };

    // Each case writes a value through the formatter of its declared type, then reads and writes it again.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["null Effect"] = (Trip<Effect>(null), "06000000 0300"),
        ["null PresetEffect field"] = (Trip<PresetEffect>(null), "06000000 0600"),
        ["DamageEffect with amount at string 5"] = (Trip<Effect>(new DamageEffect()), "16000000 0200 08000000 05000000 FFFFFFFF FFFFFFFF"),
        ["PresetEffect"] = (Trip<Effect>(new PresetEffect()), "0E000000 0600 FFFFFFFF FFFFFFFF"),
        ["ApplyBehaviourEffect"] = (Trip<Effect>(new ApplyBehaviourEffect { duration = 1, behaviours = UnitBehaviours.Stunned | UnitBehaviours.Rooted, percentMovementSpeed = -50 }),
            "14000000 0000 0000803F 0300 000048C2 FFFFFFFF"),
        ["ForceEffect with both locations"] = (Trip<Effect>(new ForceEffect { from = new CasterPointLocation(), to = new TargetPointLocation(), distance = 2, duration = 0.5f, axis = AxisMask.X | AxisMask.Z }),
            "24000000 0400 08000000 0000 0000 08000000 0500 0000 00000040 0000003F 0500 FFFFFFFF"),
        ["SetEffect with a null list"] = (Trip<Effect>(new SetEffect()), "0E000000 0900 FFFFFFFF FFFFFFFF"),
        ["SetEffect with an empty list"] = (Trip<Effect>(new SetEffect { effects = [] }), "0E000000 0900 00000000 FFFFFFFF"),
        ["CalcxExpression"] = (Trip<CalcxExpression>("x"), "08000000 05000000"),
        ["CalcxExpression without text"] = (Trip<CalcxExpression>(default), "08000000 FFFFFFFF"),
        ["CasterPointLocation"] = (Trip<EffectLocation>(new CasterPointLocation()), "08000000 0000 0000"),
        ["CasterUnitOrPointLocation"] = (Trip<EffectLocation>(new CasterUnitOrPointLocation()), "08000000 0100 0000"),
        ["SourcePointLocation"] = (Trip<EffectLocation>(new SourcePointLocation()), "08000000 0300 0000"),
        ["SourceUnitOrPointLocation"] = (Trip<EffectLocation>(new SourceUnitOrPointLocation()), "08000000 0400 0000"),
        ["TargetPointLocation"] = (Trip<EffectLocation>(new TargetPointLocation()), "08000000 0500 0000"),
        ["TargetUnitOrPointLocation"] = (Trip<EffectLocation>(new TargetUnitOrPointLocation()), "08000000 0600 0000"),
        ["null EffectLocation"] = (Trip<EffectLocation>(null), "06000000 0200"),
        ["GlobalAbilityRange"] = (Trip<AbilityRange>(new GlobalAbilityRange()), "08000000 0200 0000"),
        ["null AbilityRange"] = (Trip<AbilityRange>(null), "06000000 0000"),
        ["FieldBoundedAbilityRange as constructed"] = (Trip<AbilityRange>(new FieldBoundedAbilityRange()),
            "2A000000 0100 0C000000 00000000 00000000 0C000000 0000803F 0000803F 0C000000 00000000 00000000"),
        ["QuadGuide without parts"] = (Trip<Guide>(new QuadGuide()), "22000000 0100 06000000 0300 06000000 0200 06000000 0100 06000000 0100 FFFFFFFF"),
        ["null Guide"] = (Trip<Guide>(null), "06000000 0000"),
        ["CasterGuidePosition on the caster"] = (Trip<GuidePosition>(new CasterGuidePosition()), "08000000 0000 0000"),
        ["CursorGuidePosition"] = (Trip<GuidePosition>(new CursorGuidePosition()), "08000000 0100 0000"),
        ["FixedGuidePosition"] = (Trip<GuidePosition>(new FixedGuidePosition { value = new Vector3(1, 2, 3) }), "16000000 0200 10000000 0000803F 00000040 00004040"),
        ["null GuidePosition"] = (Trip<GuidePosition>(null), "06000000 0300"),
        ["AxisGuideDirection as constructed"] = (Trip<GuideDirection>(new AxisGuideDirection()), "08000000 0000 0200"),
        ["FromToGuideDirection without positions"] = (Trip<GuideDirection>(new FromToGuideDirection()), "12000000 0100 06000000 0300 06000000 0300"),
        ["null GuideDirection"] = (Trip<GuideDirection>(null), "06000000 0200"),
        ["FixedGuideSize"] = (Trip<GuideSize>(new FixedGuideSize { value = 1.5f }), "0A000000 0000 0000C03F"),
        ["null GuideSize"] = (Trip<GuideSize>(null), "06000000 0100"),
        ["MissileMover on X and Z"] = (Trip<Mover>(new MissileMover { axis = AxisMask.X | AxisMask.Z, speed = 10 }), "0C000000 0000 0500 00002041"),
        ["null Mover"] = (Trip<Mover>(null), "06000000 0100"),
        ["null AmmoUnit"] = (Trip<AmmoUnit>(null), "06000000 0000"),
        ["CasterAmmoUnit"] = (Trip<AmmoUnit>(new CasterAmmoUnit()), "08000000 0100 0000"),
        ["ProjectileAmmoUnit without projectile"] = (Trip<AmmoUnit>(new ProjectileAmmoUnit()), "0A000000 0200 FFFFFFFF"),
        ["TargetAmmoUnit"] = (Trip<AmmoUnit>(new TargetAmmoUnit()), "08000000 0300 0000"),
        ["SearchUnitsProjectileCollider"] = (Trip<ProjectileCollider>(new SearchUnitsProjectileCollider { query = MobsAndHeroes }),
            "1A000000 0100 14000000 0300 0300 08000000 0000 0000 00000000"),
        ["TargetUnitProjectileCollider"] = (Trip<ProjectileCollider>(new TargetUnitProjectileCollider()), "08000000 0200 0000"),
        ["OnArriveProjectileCollisionTrigger"] = (Trip<ProjectileCollisionTrigger>(new OnArriveProjectileCollisionTrigger()), "08000000 0000 0000"),
        ["OnUpdateProjectileCollisionTrigger"] = (Trip<ProjectileCollisionTrigger>(new OnUpdateProjectileCollisionTrigger()), "08000000 0100 0000"),
        ["SearchUnitQuery of mobs and heroes"] = (Trip<SearchUnitQuery>(MobsAndHeroes), "14000000 0300 0300 08000000 0000 0000 00000000"),
        ["SearchUnitQuery with a null filter list"] = (Trip<SearchQuery>(new SearchUnitQuery { groups = SearchGroup.Mob | SearchGroup.Hero, area = new GlobalSearchArea() }),
            "14000000 0300 0300 08000000 0000 0000 FFFFFFFF"),
        ["PresetSearchQuery without preset"] = (Trip<SearchQuery>(new PresetSearchQuery()), "0A000000 0000 FFFFFFFF"),
        ["SearchPointQuery"] = (Trip<SearchQuery>(new SearchPointQuery()), "08000000 0100 0000"),
        ["SphereSearchArea"] = (Trip<SearchArea>(new SphereSearchArea { radius = 2 }), "0A000000 0400 00000040"),
        ["RaySearchArea"] = (Trip<SearchArea>(new RaySearchArea { distance = 3 }), "0A000000 0100 00004040"),
        ["RectSearchArea"] = (Trip<SearchArea>(new RectSearchArea { width = 1, height = 2 }), "0E000000 0200 0000803F 00000040"),
        ["null SearchArea"] = (Trip<SearchArea>(null), "06000000 0300"),
        ["null RaySearchArea field"] = (Trip<RaySearchArea>(null), "06000000 0100"),
        ["DistanceSearchFilter"] = (Trip<SearchFilter>(new DistanceSearchFilter { axis = AxisMask.X | AxisMask.Z, mode = DistanceSearchFilter.Mode.Furthest }), "0A000000 0000 0500 0100"),
        ["WithinRangeSearchFilter"] = (Trip<SearchFilter>(new WithinRangeSearchFilter { axis = AxisMask.X, range = 1 }), "0C000000 0200 0100 0000803F"),
        ["KillAllEnemiesObjective"] = (Trip<MissionObjective>(new KillAllEnemiesObjective()), "08000000 0000 0000"),
        ["null MissionObjective"] = (Trip<MissionObjective>(null), "06000000 0100"),
        ["null KillAllEnemiesObjective field"] = (Trip<KillAllEnemiesObjective>(null), "06000000 0000"),
        ["AxisMask X and Z"] = (Trip(AxisMask.X | AxisMask.Z), "0500"),
        ["Axis Z"] = (Trip(Axis.Z), "0200"),
        ["SearchGroup Shelter"] = (Trip(SearchGroup.Shelter), "0800"),
        ["UnitBehaviours Forced"] = (Trip(UnitBehaviours.Forced), "0400"),
        ["DistanceSearchFilter.Mode Furthest"] = (Trip(DistanceSearchFilter.Mode.Furthest), "0100"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    private static Func<Records.Trip> Trip<T>(T? value) => () =>
    {
        var context = Context();
        var written = Write(value, context);
        return new Records.Trip(written, Write(Read<T>(written, context), context));
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name)
    {
        var (write, hex) = Cases[name];

        var trip = write();

        Assert.Equal(Hex(hex), Hex(trip.Written));
        Assert.Equal(Hex(hex), Hex(trip.Again));
    }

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
        var effect = (Effect)Activator.CreateInstance(typeof(Effect).Assembly.GetType("Trn.Game." + member)!)!;

        var context = Context();
        var bytes = Write(effect, context);

        Assert.Equal(tag, BitConverter.ToInt16(bytes, 4));
        Assert.IsType(effect.GetType(), Read<Effect>(bytes, context));
    }

    [Fact]
    public void DefaultsComeFromTheConstructorsAndAbsentTextStaysAbsent()
    {
        Assert.Equal("0", new DamageEffect().amount.rawValue);
        Assert.Equal(new Vector2(1, 1), new FieldBoundedAbilityRange().percentMax);
        Assert.Equal(Axis.Z, new AxisGuideDirection().axis);

        var read = Assert.IsType<DamageEffect>(ReadAny<Effect>("16000000 0200 08000000 FFFFFFFF FFFFFFFF FFFFFFFF"));

        Assert.Null(read.amount.rawValue);
        Assert.Null(ReadAny<CalcxExpression>("04000000").rawValue);
    }

    [Fact]
    public void FormulaTextConvertsBothWays()
    {
        CalcxExpression expression = "atk * 2";
        string? text = expression;

        Assert.Equal("atk * 2", text);
        Assert.Equal("CalcxExpression( atk * 2 )", expression.ToString());
        Assert.Equal("0", CalcxExpression.zero.rawValue);
    }
}
