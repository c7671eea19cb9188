using System.Text;

namespace Trn.NewTransport;

/// <summary>Turns a client response into the transport's response record.</summary>
public static class HttpResponseReader
{
    /// <summary>
    /// Response headers, then content headers, each as its values joined by ";" (a later name replaces an earlier);
    /// the body as the UTF-8 bytes of the text read with the declared charset, absent when the response had none.
    /// A body over <see cref="AnswerCeiling.Bytes"/> fails with <see cref="AnswerTooLargeException"/>.
    /// </summary>
    public static async Task<IHttpResponse> Read(HttpResponseMessage response, CancellationToken ct)
    {
        var headers = new Dictionary<string, string>();
        foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[header.Key] = string.Join(";", header.Value);
        }

        var text = await AnswerCeiling.ReadText(response, ct);
        var hasContent = text.Length > 0 || response.Content.Headers.NonValidated.Contains("Content-Length");
        return new HttpResponse((int)response.StatusCode, headers, hasContent ? Encoding.UTF8.GetBytes(text) : null);
    }
}

