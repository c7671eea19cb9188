namespace PSK;

/// <summary>The publisher SDK's start-up work: initialisation, tracking authorisation, login and the age gate.</summary>
public interface IPsk
{
    string appId { get; }

    /// <summary>The service's server time; 0 without the service.</summary>
    long timeStamp { get; }

    string secret { get; }

    string? userId { get; }

    void Init();

    void CheckIDFA();

    void Login(string playerId, string? abTestVariant);

    /// <summary>Runs the age gate; false when it reports an error.</summary>
    Task<bool> ShowCoppa();
}
