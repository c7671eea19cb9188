using Platform.Engine;

namespace Trn.NewTransport;

/// <summary>An engine web request that ended in a connection error (or an HTTP error status, for the meta agents).</summary>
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

    /// <summary>"error, isNetworkError True, isHttpError False, status code 0", with the request's values.</summary>
    public EngineWebRequestException(WebRequest request)
        : base(request.error + ", isNetworkError " + request.isNetworkError + ", isHttpError " + request.isHttpError + ", status code " + request.responseCode)
    {
        isNetworkError = request.isNetworkError;
        isHttpError = request.isHttpError;
        statusCode = request.responseCode;
    }

    public bool isNetworkError { get; private set; }

    public bool isHttpError { get; private set; }

    public long statusCode { get; private set; }
}
