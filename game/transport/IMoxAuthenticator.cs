namespace Trn.NewTransport;

/// <summary>Sends the authentication command outside the messenger's queue and stores the token it gets.</summary>
public interface IMoxAuthenticator
{
    Task<Token> Authenticate<P>(string command, IDictionary<string, string>? customHeaders, P parameters, CancellationToken ct);

    Task<Token> Authenticate(string command, IDictionary<string, string>? customHeaders, CancellationToken ct);
}
