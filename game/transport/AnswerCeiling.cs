using Platform.Engine;
using Platform.HttpLib;

namespace Trn.NewTransport;

/// <summary>
/// The most bytes of one server answer the game holds in memory: the environment, a command's reply, a notification,
/// the A/B file. Far above the largest real answer and far below the machine's memory. Files saved to disk are not
/// held to it.
/// </summary>
public static class AnswerCeiling
{
    public const int Bytes = 16 * 1024 * 1024;

    /// <summary>An engine download buffer held to the ceiling.</summary>
    public static DownloadHandlerBuffer Buffer() => new(Bytes);

    /// <summary>Fails with <see cref="AnswerTooLargeException"/> when the request's buffer passed the ceiling.</summary>
    public static void Check(WebRequest request)
    {
        if (request.downloadHandler is DownloadHandlerBuffer { oversize: { } size } buffer)
        {
            throw new AnswerTooLargeException(request.url, request.responseCode, size, buffer.oversizeAnnounced);
        }
    }

    /// <summary>The body as text, read with its declared charset or byte order mark, and no further than the ceiling.</summary>
    public static async Task<string> ReadText(HttpResponseMessage response, CancellationToken ct)
    {
        var content = response.Content;
        var url = response.RequestMessage?.RequestUri?.AbsoluteUri ?? string.Empty;
        byte[] bytes;
        try
        {
            bytes = await LimitedBody.Read(content, Bytes, url, ct);
        }
        catch (MessageTooLargeException e)
        {
            throw new AnswerTooLargeException(url, (int)response.StatusCode, e.size, e.announced);
        }

        using var decoded = new ByteArrayContent(bytes);
        decoded.Headers.ContentType = content.Headers.ContentType;
        return await decoded.ReadAsStringAsync(ct);
    }
}
