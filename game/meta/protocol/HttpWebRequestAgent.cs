namespace Trn.Kap.Meta.Protocol;

/// <summary>Requests through a platform web request per call.</summary>
public sealed class HttpWebRequestAgent : IHttpAgent
{
    public IHttpOperation SendHttpRequest(IHttpRequest request, int timeout) => new HttpWebRequestOperation(request, timeout);
}
