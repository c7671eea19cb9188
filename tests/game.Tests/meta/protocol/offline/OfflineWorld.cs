using Game.Tests.Rules;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Meta.Protocol.Offline;

/// <summary>An offline protocol over the design fixture in a headless run time with its own data folder, at a clock the test moves.</summary>
public sealed class OfflineWorld : IDisposable
{
    public const string AppVersion = "1.2.3";

    private readonly string folder = Directory.CreateTempSubdirectory("offline-protocol-").FullName;

    /// <param name="reference">The design data the protocol loads, the fixture's by default.</param>
    public OfflineWorld(Fixtures.DesignFixture? fixture = null, Func<IReference>? reference = null)
    {
        Fixture = fixture ?? new Fixtures.DesignFixture();
        LoadReference = reference ?? Fixture.Load;
        Runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content"), Version = AppVersion });
        Storage = new OfflineSaveStorage(RulesWorld.Codec());
    }

    public Fixtures.DesignFixture Fixture { get; }

    public Func<IReference> LoadReference { get; }

    public Runtime Runtime { get; }

    public OfflineSaveStorage Storage { get; }

    public TimeContextWrapper Clock { get; } = new(new OfflineRequestTimeContext(RulesWorld.Created));

    public TimeOperations Operations { get; } = new();

    public string SavePath => Path.Combine(Platform.Engine.Application.persistentDataPath, "offlineGameState_v0_" + Storage.GetPlayerId());

    public OfflineServerProtocol NewProtocol() => new(
        1f,
        RulesWorld.Codec(),
        reference => GameStateInitializer.CreateInitial(new GameState(), reference, Clock, Operations),
        Rules,
        Clock,
        new TrustDeviceTimeContext(Operations, new FixedFrame(), TimeProvider.System),
        new OfflineABTestingStateFactory("", "ABTesting.xml"),
        _ => Task.FromResult(LoadReference()),
        Storage);

    /// <summary>The rules of one request, as the composition builds them for the offline protocol.</summary>
    public IPlayRules Rules(GameState state, DateTime utcTime, IReference reference) =>
        new PlayRules(state, reference, new TimeContextWrapper(new OfflineRequestTimeContext(utcTime)), new SilentEcoAnalytics(), Operations);

    public void SetTime(DateTime utc) => Clock.SetWrappedContext(new OfflineRequestTimeContext(utc));

    /// <summary>Starts the call on the engine's main thread context, as the game does, and steps frames until it ends.</summary>
    public async Task<T> Run<T>(Func<Task<T>> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        Task<T> task;
        try
        {
            task = call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Pump(task);
        Assert.True(task.IsCompleted, "The call did not complete");
        return await task;
    }

    /// <summary>Steps the run time by frames of the given length until the task ends, at most the given count; the frames stepped.</summary>
    public int Pump(Task task, float frame = 0.05f, int frames = 100)
    {
        var stepped = 0;
        while (!task.IsCompleted && stepped < frames)
        {
            Runtime.Step(frame);
            stepped++;
        }

        return stepped;
    }

    public string Json(GameState state) => RulesWorld.Codec().Encode(state, null);

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class FixedFrame : IFrameCounter
    {
        public int frameCount => 0;
    }
}
