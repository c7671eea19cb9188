using Platform.Engine;
using Trn.NewTransport;

namespace Trn.Ost;

/// <summary>A GET of a small document held in memory, at most <see cref="AnswerCeiling.Bytes"/> of it.</summary>
public static class BoundedGet
{
    /// <summary>
    /// The answer's status and text. No answer (a connection error, or none within the time-out) fails as a time-out
    /// with <paramref name="timeoutMessage"/>; a body over the ceiling fails with <see cref="AnswerTooLargeException"/>.
    /// </summary>
    public static async Task<(long status, string text)> Send(string url, int timeoutSeconds, string timeoutMessage)
    {
        using var request = WebRequest.Get(url);
        request.downloadHandler = AnswerCeiling.Buffer();
        request.timeout = timeoutSeconds;
        await request.SendWebRequest().AsTask();
        if (request.isNetworkError)
        {
            throw new TimeoutException(timeoutMessage);
        }

        AnswerCeiling.Check(request);
        return (request.responseCode, request.downloadHandler.text ?? string.Empty);
    }

    public static bool IsSuccess(long status) => status is >= 200 and <= 299;
}
