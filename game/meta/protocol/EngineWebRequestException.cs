using Platform.Engine;

namespace Trn.Kap.Meta.Protocol;

/// <summary>An engine web request that ended in a connection error or an HTTP error status.</summary>
public class EngineWebRequestException : Exception
{
    public EngineWebRequestException()
    {
    }

    public EngineWebRequestException(string message)
        : base(message)
    {
    }

    public EngineWebRequestException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>"error, isNetworkError False, isHttpError True, status code 404", with the request's values.</summary>
    public EngineWebRequestException(WebRequest request)
        : base(request.error + ", isNetworkError " + request.isNetworkError + ", isHttpError " + request.isHttpError + ", status code " + request.responseCode)
    {
        isNetworkError = request.isNetworkError;
        isHttpError = request.isHttpError;
        statusCode = request.responseCode;
    }

    public bool isNetworkError { get; }

    public bool isHttpError { get; }

    public long statusCode { get; }
}
