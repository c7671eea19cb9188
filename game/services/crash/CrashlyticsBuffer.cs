using Platform.Sdk;

namespace Trn.Crashlytics;

/// <summary>Queues the crash-log calls until Crashlytics can take them; <see cref="Flush"/> replays them in order.</summary>
public sealed class CrashlyticsBuffer : ICrashlyticsBridge
{
    private readonly List<ICrashlyticsCommand?> _commands = [];
    private readonly FirebaseCrashlyticsSdk _crashlytics = FirebaseSdk.Current.Crashlytics;

    public void SetUserIdentifier(string identifier) => _commands.Add(new SetUserIdentifierCommand(identifier));

    public void SetKeyValue(string key, string value) => _commands.Add(new SetKeyValueCommand(key, value));

    public void Log(string message) => _commands.Add(new LogCommand(message));

    public void LogException(Exception? ex) => _commands.Add(new LogExceptionCommand(ex));

    /// <summary>Replays the queue; a replayed call that fails stops the walk and leaves the queue as it was.</summary>
    public void Flush()
    {
        foreach (var command in _commands)
        {
            command?.Replay(_crashlytics);
        }

        _commands.Clear();
    }
}
