using Platform.Engine;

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
        await using var stream = await content.ReadAsStreamAsync(ct);
        var bytes = await Read(stream, content.Headers.ContentLength, url, (int)response.StatusCode, ct);
        using var decoded = new ByteArrayContent(bytes);
        decoded.Headers.ContentType = content.Headers.ContentType;
        return await decoded.ReadAsStringAsync(ct);
    }

    /// <summary>
    /// Reads a body to its end into memory, failing as soon as it passes the ceiling: at once when its announced
    /// length does, else after the byte that crosses it.
    /// </summary>
    private static async Task<byte[]> Read(Stream body, long? announced, string url, int status, CancellationToken ct)
    {
        if (announced > Bytes)
        {
            throw new AnswerTooLargeException(url, status, announced.Value, announced: true);
        }

        using var kept = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(chunk, ct)) > 0)
        {
            if (kept.Length + read > Bytes)
            {
                throw new AnswerTooLargeException(url, status, kept.Length + read, announced: false);
            }

            kept.Write(chunk, 0, read);
        }

        return kept.ToArray();
    }
}
