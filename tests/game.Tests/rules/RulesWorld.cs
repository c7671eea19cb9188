using Game.Tests.Fixtures;
using Trn.JSON;
using Trn.Ost.Game.Net;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules;

/// <summary>Play rules over a new player's state on the design fixture, at a clock the test moves.</summary>
public sealed class RulesWorld
{
    /// <summary>Creation time of the state: 2026-03-02 10:00 UTC, a Monday.</summary>
    public static readonly DateTime Created = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    private readonly JSONCodec codec = Codec();
    private readonly TimeContextWrapper clock = new(new OfflineRequestTimeContext(Created));

    /// <param name="prepare">Changes the new state before the rules are built over it.</param>
    public RulesWorld(DesignFixture? fixture = null, Action<GameState>? prepare = null)
    {
        Fixture = fixture ?? new DesignFixture();
        Reference = Fixture.Load();
        State = NewState(Fixture);
        prepare?.Invoke(State);
        Rules = new PlayRules(State, Reference, clock, new SilentEcoAnalytics(), Operations);
    }

    public DesignFixture Fixture { get; }

    public Reference Reference { get; }

    public GameState State { get; }

    public PlayRules Rules { get; }

    public TimeOperations Operations { get; } = new();

    public DateTime Now { get; private set; } = Created;

    /// <summary>The root codec's settings: the converters of lists, maps, ids, dates and fixed-point numbers, short type names.</summary>
    public static JSONCodec Codec() => new(
        [new IListConverter(), new IDictionaryConverter(), new EntityRefIdConverter(), new DateTimeConverter(), new Fixed64Converter(),
            new HeroIdConverter(), new EquipmentIdConverter()],
        false, false, null, null, false, true, "@type", null);

    public void SetTime(DateTime utc)
    {
        Now = utc;
        clock.SetWrappedContext(new OfflineRequestTimeContext(utc));
    }

    public void Advance(TimeSpan span) => SetTime(Now + span);

    public string Json() => codec.Encode(State, null);

    /// <summary>The amounts of a map, in the order given.</summary>
    public static Dictionary<EntityRefId, long> Items(params (EntityRef item, long amount)[] entries) =>
        entries.ToDictionary(entry => entry.item.id, entry => entry.amount);

    /// <summary>A brand-new player's state on the fixture, created at <see cref="Created"/>.</summary>
    public static GameState NewState(DesignFixture fixture) =>
        GameStateInitializer.CreateInitial(new GameState(), fixture.Load(), new OfflineRequestTimeContext(Created), new TimeOperations());
}
