/*
 * Runs an authentication command outside any queue: both Authenticate overloads go to Run, which
 * builds a request without a session token, sends it once and checks the status. A 200 answer
 * overwrites the shared token container, with the token from the header or with null. Any other
 * status throws and leaves the container as it was.
 */
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>One authentication exchange, sent once, straight through the agent; stores the token on status 200.</summary>
public sealed class MoxAuthenticator : IMoxAuthenticator
{
    private readonly string _originalUrl;
    private readonly IHttpAgent _httpAgent;
    private readonly IJSON _json;
    private readonly IMoxTokenContainer _tokenContainer;
    private readonly TimeSpan? _timeout;

    public MoxAuthenticator(string originalUrl, IHttpAgent httpAgent, IJSON json, IMoxTokenContainer tokenContainer, TimeSpan? timeout)
    {
        _originalUrl = originalUrl;
        _httpAgent = httpAgent;
        _json = json;
        _tokenContainer = tokenContainer;
        _timeout = timeout;
    }

    public Task<Token> Authenticate<P>(string command, IDictionary<string, string>? customHeaders, P parameters, CancellationToken ct) =>
        Run(command, customHeaders, parameters, ct);

    public Task<Token> Authenticate(string command, IDictionary<string, string>? customHeaders, CancellationToken ct) =>
        Run(command, customHeaders, null, ct);

    private async Task<Token> Run(string command, IDictionary<string, string>? customHeaders, object? parameters, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var url = CommandUrl.For(_originalUrl, command);
        var request = CommandRequest.Build(url, _json, parameters, customHeaders, withToken: false, token: null);
        var response = await _httpAgent.Send(request, ct, _timeout);
        if (response.statusCode != 200)
        {
            // There is no retry here: a 503 fails the call just as a 403 does.
            throw new MoxResponseException(CommandRequest.Describe("Not authenticated, Mox ", url, response), request, response);
        }

        var token = new Token();
        if (response.headers.TryGetValue("token", out var value))
        {
            // The order matters: GetPlayerId reads the container's current token, so the new one
            // must be stored first.
            _tokenContainer.token.Value = value;
            token.playerId = _tokenContainer.GetPlayerId();
        }
        else
        {
            // Without the header the old token is dropped, and the returned Token gets no player
            // id here.
            _tokenContainer.token.Value = null;
        }

        return token;
    }
}
