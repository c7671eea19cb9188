using System.Net;
using Trn.JSON;
using Trn.Ost;

namespace Trn.Kap.Meta;

/// <summary>Downloads the environment configuration from the base address, waiting for an answer at most the time-out.</summary>
public sealed class OnlineEnvironmentStateFactory(string baseUrl, string environmentStateFileName, IJSON json, TimeSpan timeout)
{
    /// <summary>
    /// A connection error or no answer within the time-out fails as a time-out; any answer, HTTP errors included, is
    /// decoded as the configuration. An error status whose body is no configuration fails naming the status.
    /// </summary>
    public async Task<EnvironmentState> Create()
    {
        var url = JoinUrl(baseUrl, environmentStateFileName);
        var (status, text) = await BoundedGet.Send(url, Math.Max(1, (int)Math.Ceiling(timeout.TotalSeconds)), nameof(OnlineEnvironmentStateFactory));
        try
        {
            return json.Decode<EnvironmentState>(text) ?? throw new InvalidDataException("The environment configuration is null");
        }
        catch (Exception e) when (e is JSONException or InvalidDataException && !BoundedGet.IsSuccess(status))
        {
            throw new HttpRequestException($"{nameof(OnlineEnvironmentStateFactory)}: {url} answered HTTP {status} without a configuration: {e.Message}", e, (HttpStatusCode)status);
        }
    }

    /// <summary>Joins as path segments: a "/" goes between them unless the base already ends with one.</summary>
    public static string JoinUrl(string baseUrl, string fileName) =>
        baseUrl.EndsWith('/') ? baseUrl + fileName : baseUrl + "/" + fileName;
}
