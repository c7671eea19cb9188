/*
 * Keeps a failed exchange's request and response with the error, so a catcher can inspect both.
 * The constructors differ only in whether they also take a message and an inner exception.
 */
namespace Trn.NewTransport;

/// <summary>A game-server exchange the transport rejected, with what was sent and what came back.</summary>
public class MoxResponseException : Exception
{
    public MoxResponseException(IHttpRequest request, IHttpResponse response)
    {
        this.request = request;
        this.response = response;
    }

    public MoxResponseException(string message, IHttpRequest request, IHttpResponse response)
        : base(message)
    {
        this.request = request;
        this.response = response;
    }

    public MoxResponseException(string message, Exception innerException, IHttpRequest request, IHttpResponse response)
        : base(message, innerException)
    {
        this.request = request;
        this.response = response;
    }

    /// <summary>
    /// Declared nullable, as is the response, so readers have to allow for null.
    /// </summary>
    public IHttpRequest? request { get; private set; }

    public IHttpResponse? response { get; private set; }
}
