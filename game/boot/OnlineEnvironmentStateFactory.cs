using Platform.Engine;
using Trn.JSON;

namespace Trn.Kap.Meta;

/// <summary>Downloads the environment configuration from the base address, waiting for an answer at most the time-out.</summary>
public sealed class OnlineEnvironmentStateFactory(string baseUrl, string environmentStateFileName, IJSON json, TimeSpan timeout)
{
    /// <summary>
    /// A connection error or no answer within the time-out fails as a time-out; any answer, HTTP errors included, is
    /// decoded as the configuration.
    /// </summary>
    public async Task<EnvironmentState> Create()
    {
        using var request = WebRequest.Get(JoinUrl(baseUrl, environmentStateFileName));
        request.timeout = Math.Max(1, (int)Math.Ceiling(timeout.TotalSeconds));
        await request.SendWebRequest().AsTask();
        if (request.isNetworkError)
        {
            throw new TimeoutException(nameof(OnlineEnvironmentStateFactory));
        }

        return json.Decode<EnvironmentState>(request.downloadHandler?.text ?? string.Empty)
            ?? throw new InvalidDataException("The environment configuration is null");
    }

    /// <summary>Joins as path segments: a "/" goes between them unless the base already ends with one.</summary>
    public static string JoinUrl(string baseUrl, string fileName) =>
        baseUrl.EndsWith('/') ? baseUrl + fileName : baseUrl + "/" + fileName;
}
