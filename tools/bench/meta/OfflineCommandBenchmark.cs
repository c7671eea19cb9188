/*
 * Measures the full path of one player command without a server: rules on the client's state, the
 * same rules inside the offline protocol, and the save that follows. Setup stores a large state,
 * starts a session on it by stepping the runtime, and takes a separate client copy. OfflineCommand
 * then renames in both copies, while the baseline only serializes the client copy and writes it.
 * Rules and Codec are shared helpers, so both copies follow the same game rules and text format.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Orn.Portable.Reference;
using Orn.Serialization;
using Platform.Engine;
using Trn.Game;
using Trn.JSON;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.Game.Net;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.SaveFileUtility;

namespace Bench.Meta;

/// <summary>
/// One offline command, a rename (applied to the client's copy and to the offline protocol's copy, then saved) on a state with
/// 100 heroes, 200 items and 50 quests, against encoding that state with System.Text.Json and the same safe write.
/// The goal is a ratio of at most 3.
/// </summary>
[MemoryDiagnoser]
public class OfflineCommandBenchmark
{
    private static readonly TimeOperations Operations = new();
    /// <summary>
    /// The id types need converters because they also serve as dictionary keys, which
    /// System.Text.Json must write as property names.
    /// </summary>
    private readonly JsonSerializerOptions _plain = new()
    {
        IncludeFields = true,
        Converters =
        {
            new PlainIdConverter<EntityRefId>(id => id.id ?? string.Empty, text => new EntityRefId(text)),
            new PlainIdConverter<HeroId>(id => id.ToString(), text => new HeroId(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture))),
            new PlainIdConverter<EquipmentId>(id => id.ToString(), text => new EquipmentId(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture))),
        },
    };
    private string _folder = null!;
    private Runtime _runtime = null!;
    private OfflineServerProtocol _protocol = null!;
    private GameState _client = null!;
    private IReference _reference = null!;
    private string _plainPath = null!;
    /// <summary>
    /// The name last requested; OfflineCommand reads it to pick the other one.
    /// </summary>
    private string _name = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-offline-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content"), Version = "1" });
        SerializationInitializer.Init();
        _reference = BenchDesign.Create();
        // A fixed instant, so building the state does not depend on the day of the run.
        var clock = new TimeContextWrapper(new OfflineRequestTimeContext(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        var storage = new OfflineSaveStorage(Codec());
        var state = BenchDesign.LargeState(_reference, clock);
        // Every call renames: enough changes for any number of calls.
        state.player!.nicknameChangesRemaining = int.MaxValue;
        // Saved before the protocol is created over the same storage, so the session has the large
        // state to load.
        storage.Save(state);
        _protocol = new OfflineServerProtocol(
            1f, Codec(), reference => GameStateInitializer.CreateInitial(new GameState(), reference, clock, Operations), Rules, clock,
            new TrustDeviceTimeContext(Operations, new NoFrames(), TimeProvider.System), new OfflineABTestingStateFactory("", "ABTesting.xml"),
            _ => Task.FromResult(_reference), storage);
        var start = StartOnMainThread();
        // Continuations posted to the runtime's main thread run only while it is stepped. Blocking
        // on the task here instead could wait forever.
        while (!start.IsCompleted)
        {
            _runtime.Step(0.05f);
        }

        // A round trip through text gives the client its own object graph. If it shared objects
        // with the protocol, one rename would already change both.
        _client = Codec().Decode<GameState>(Codec().Encode(storage.Load(), null))!;
        _plainPath = Path.Combine(_folder, "plain.json");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void EncodeAndSafeWrite() => SaveFile.WriteAllBytes(_plainPath, JsonSerializer.SerializeToUtf8Bytes(_client, _plain));

    /// <summary>A rename to the other of two names, so each call changes both copies; a refused rename stops the run.</summary>
    [Benchmark]
    public async Task OfflineCommand()
    {
        // The sequence is Bench A, Bench B, Bench A and so on, so a request does not repeat the
        // name set just before it.
        _name = _name == "Bench A" ? "Bench B" : "Bench A";
        // The client's rename runs first and synchronously; the protocol's follows and is awaited,
        // so its time counts towards the result.
        var local = Rules(_client, DateTime.UtcNow, _reference).player.ChangeNickname(_name);
        var reply = await _protocol.ChangeNickname(_name);
        // A refused rename would skip most of the work and make the benchmark look faster than it
        // is.
        if (local != NicknameChangeError.None || reply.result != NicknameChangeError.None)
        {
            throw new InvalidOperationException($"The rename to {_name} was refused: {local}, {reply.result}");
        }
    }

    /// <summary>
    /// Builds new rules around the given state with time fixed at utcTime. It is called directly
    /// for the client and passed to the protocol as a delegate, so both sides apply identical
    /// logic.
    /// </summary>
    private static IPlayRules Rules(GameState state, DateTime utcTime, IReference reference) =>
        new PlayRules(state, reference, new TimeContextWrapper(new OfflineRequestTimeContext(utcTime)), new NoEcoAnalytics(), Operations);

    /// <summary>
    /// Returns a new codec on each call, so the storage, the protocol and the client copy do not
    /// share an instance. The converters cover collection interfaces, ids, dates and fixed-point
    /// numbers.
    /// </summary>
    private static JSONCodec Codec() => new(
        [new IListConverter(), new IDictionaryConverter(), new EntityRefIdConverter(), new DateTimeConverter(), new Fixed64Converter(),
            new HeroIdConverter(), new EquipmentIdConverter()],
        false, false, null, null, false, true, "@type", null);

    /// <summary>
    /// An await captures the context current at that moment, so StartSession must begin under the
    /// runtime's context for its continuations to reach Step. The caller's context is restored even
    /// if the call throws, and the returned task may still be running.
    /// </summary>
    private Task StartOnMainThread()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThread);
        try
        {
            return _protocol.StartSession();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Reports a constant frame, since the time context needs a counter but no frames matter here.
    /// </summary>
    private sealed class NoFrames : IFrameCounter
    {
        public int frameCount => 0;
    }

    /// <summary>
    /// Discards analytics, so their cost stays out of the measurement. It acts as its own
    /// transaction, which avoids a further object per transaction.
    /// </summary>
    private sealed class NoEcoAnalytics : IEcoAnalytics, IEcoTransaction
    {
        public IEcoTransaction StartEcoTransaction(IEcoSource source) => this;

        public void LogItemsSpent(IInventoryItem targetItem, IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams)
        {
        }

        public void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items, IDictionary<string, string>? additionalParams)
        {
        }

        public void LogItemReceived(IInventoryItem item, long amount, IDictionary<string, string>? additionalParams)
        {
        }
    }
}
