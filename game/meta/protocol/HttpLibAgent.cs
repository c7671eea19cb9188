namespace Trn.Kap.Meta.Protocol;

/// <summary>Requests through the HTTP library.</summary>
public sealed class HttpLibAgent : IHttpAgent
{
    public IHttpOperation SendHttpRequest(IHttpRequest request, int timeout) => new HttpLibAgentOperation(request, timeout);
}
