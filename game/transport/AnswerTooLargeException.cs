using System.Globalization;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>A server answer longer than <see cref="AnswerCeiling.Bytes"/>: read no further, it fails as a body that does not decode.</summary>
public sealed class AnswerTooLargeException(string url, long status, long size, bool announced) : JSONException(Describe(url, status, size, announced))
{
    /// <summary>The announced length, or the bytes received when reading stopped.</summary>
    public long size { get; } = size;

    public long status { get; } = status;

    private static string Describe(string url, long status, long size, bool announced) => string.Format(
        CultureInfo.InvariantCulture,
        announced
            ? "The answer of {0} (HTTP {1}) announces {2} bytes, over the ceiling of {3} bytes; none of it was read"
            : "The answer of {0} (HTTP {1}) passed the ceiling of {3} bytes at {2} bytes; reading stopped there",
        url,
        status,
        size,
        AnswerCeiling.Bytes);
}
