using System.Xml;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>Resolves the offline A/B-test variant: the built-in one without a base address, else one variant of the file there.</summary>
public sealed class OfflineABTestingStateFactory(string? baseUrl, string abTestingFileName)
{
    public const string IndexPreference = "ABTestingIndex";

    private const int TimeoutSeconds = 10;

    public async Task<Dictionary<string, string>> Fetch(string playerId)
    {
        if (string.IsNullOrEmpty(baseUrl))
        {
            return new Dictionary<string, string> { ["replays_cdn"] = string.Empty, ["referenceId"] = "internal" };
        }

        var document = Parse(await Download());
        var index = PlayerPrefs.GetInt(IndexPreference, 0);
        if (index == 0)
        {
            var variants = document.SelectNodes("//Variant")!.Count;
            index = variants == 0 ? 1 : (int)(Math.Abs((long)StableHash(playerId)) % variants) + 1;
        }

        var result = new Dictionary<string, string>();
        foreach (XmlNode node in document.SelectNodes($"//Variant[{index}]/Data/*")!)
        {
            var key = node.Attributes?["Key"]?.Value;
            var value = node.Attributes?["Value"]?.Value;
            if (key is null || value is null)
            {
                throw new FormatException("OfflineABTestingStateFactory parse Attributes exception");
            }

            result.Add(key, value);
        }

        return result;
    }

    /// <summary>Downloaded text: no document type definitions, nothing resolved outside it.</summary>
    private static XmlDocument Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document;
    }

    /// <summary>A string hash that is the same in every run, so a player keeps the variant.</summary>
    private static int StableHash(string text)
    {
        var hash = 0;
        foreach (var c in text)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash;
    }

    // Only no answer (a connection failure or the time-out) is a time-out; an answer of any status but success is that error.
    private async Task<string> Download()
    {
        var url = Trn.Kap.Meta.OnlineEnvironmentStateFactory.JoinUrl(baseUrl!.TrimEnd('/'), abTestingFileName);
        var (status, text) = await BoundedGet.Send(url, TimeoutSeconds, "OfflineABTestingStateFactory");
        if (!BoundedGet.IsSuccess(status))
        {
            throw new HttpRequestException($"OfflineABTestingStateFactory: {url} answered HTTP {status}", null, (System.Net.HttpStatusCode)status);
        }

        return text;
    }
}
