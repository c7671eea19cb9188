namespace Trn.Kap.Meta.Protocol;

/// <summary>Requests through the engine's web request; use on the main thread.</summary>
public sealed class EngineWebRequestHTTPAgent : IHttpAgent
{
    public IHttpOperation SendHttpRequest(IHttpRequest request, int timeout) => new EngineWebRequestHTTPOperation(request, timeout);
}
