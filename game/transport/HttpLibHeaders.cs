using Platform.HttpLib;

namespace Trn.NewTransport;

/// <summary>Reads the library's response headers as one value per name.</summary>
public static class HttpLibHeaders
{
    /// <summary>Fails with <see cref="NotSupportedException"/> for a header with no value or with several.</summary>
    public static Dictionary<string, string> SingleValues(HttpLibResponse response)
    {
        var headers = new Dictionary<string, string>();
        foreach (var (name, values) in response.Headers)
        {
            headers[name] = values.Count switch
            {
                0 => throw new NotSupportedException("HttpLib response contains empty header " + name),
                1 => values[0],
                _ => throw new NotSupportedException("HttpLib response contains the same header " + name + " multiple times with following values " + string.Join(",", values)),
            };
        }

        return headers;
    }
}
