namespace Platform.HttpLib;

/// <summary>Reads an answer's body into memory no further than a limit.</summary>
public static class LimitedBody
{
    /// <summary>
    /// The whole body, failing with <see cref="MessageTooLargeException"/> as soon as it passes <paramref name="max"/>:
    /// at once when its announced length does, else after the chunk that crosses it.
    /// </summary>
    public static async Task<byte[]> Read(HttpContent content, long max, string what, CancellationToken ct)
    {
        if (content.Headers.ContentLength is { } length && length > max)
        {
            throw new MessageTooLargeException(what, length, announced: true, max);
        }

        await using var body = await content.ReadAsStreamAsync(ct);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, ct)) > 0)
        {
            if (kept.Length + read > max)
            {
                throw new MessageTooLargeException(what, kept.Length + read, announced: false, max);
            }

            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }
}
