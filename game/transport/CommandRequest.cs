using System.Text;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>Builds the POST of one game-server command, once, for every attempt to reuse.</summary>
public static class CommandRequest
{
    public const string JsonContentType = "application/json";

    /// <summary>
    /// Headers in order: "passthrough" (a new GUID), "token" when <paramref name="withToken"/>, "Content-Type" when there
    /// are parameters, then the custom headers, each replacing a generated one of the same name.
    /// </summary>
    public static HttpRequest Build(
        string url,
        IJSON json,
        object? parameters,
        IDictionary<string, string>? customHeaders,
        bool withToken,
        string? token)
    {
        CommandUrl.RequireSecure(url);
        var headers = new OrderedDictionary<string, string?> { ["passthrough"] = Guid.NewGuid().ToString("D") };
        if (withToken)
        {
            headers["token"] = token;
        }

        if (parameters is not null)
        {
            headers["Content-Type"] = JsonContentType;
        }

        foreach (var (name, value) in customHeaders ?? new Dictionary<string, string>())
        {
            headers[name] = value;
        }

        var body = parameters is null ? null : Encoding.UTF8.GetBytes(json.Encode(parameters, null));
        return new HttpRequest(url, "POST", headers, body);
    }

    /// <summary>The exchange as it appears in error messages: URL, then the response's text form.</summary>
    public static string Describe(string prefix, string url, IHttpResponse response) =>
        prefix + url + " responded:" + Environment.NewLine + response;
}
