namespace Trn.Kap.Meta.Protocol;

/// <summary>One request under way; its task completes on the main thread.</summary>
public interface IHttpOperation
{
    IHttpRequest originalRequest { get; }

    /// <summary>Whole seconds the request may take.</summary>
    int timeout { get; }

    Task<IHttpResponse> task { get; }
}
