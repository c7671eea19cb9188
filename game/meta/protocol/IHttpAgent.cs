namespace Trn.Kap.Meta.Protocol;

/// <summary>Starts one request at once; unrelated to the transport's agent of the same name.</summary>
public interface IHttpAgent
{
    /// <param name="timeout">Whole seconds.</param>
    IHttpOperation SendHttpRequest(IHttpRequest request, int timeout);
}
