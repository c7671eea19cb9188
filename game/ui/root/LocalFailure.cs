using System.Net.Http;
using System.Net.Sockets;
using System.Net.WebSockets;
using Platform.Engine;
using Trn.JSON;
using Trn.LZ4;
using Trn.Reference;

namespace Trn.Ost.UI.Root;

/// <summary>Failures of the device itself (its files, a damaged shipped file) as against failures of the network.</summary>
public static class LocalFailure
{
    /// <summary>Whether the failure or one of its causes is local and none of them comes from the network.</summary>
    public static bool Is(Exception? exception)
    {
        return !FromNetwork(exception) && Chain(exception).Any(IsLocal);
    }

    /// <summary>Whether the failure or one of its causes comes from the network.</summary>
    public static bool FromNetwork(Exception? exception) => Chain(exception).Any(IsNetwork);

    /// <summary>The first exception of the type in the failure's chain, if any.</summary>
    public static T? Find<T>(Exception? exception) where T : Exception => Chain(exception).OfType<T>().FirstOrDefault();

    private static bool IsNetwork(Exception e) => e is HttpRequestException or HttpIOException or SocketException or WebSocketException or TimeoutException;

    // Files of the device and the shipped content's own formats (design data, templates, resources, bundles) that did not read.
    private static bool IsLocal(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or ReferenceException or JSONException or LZ4Exception or DataAssetException
            or TemplateException or ResourceFormatException or AssetBundleFormatException;

    private static IEnumerable<Exception> Chain(Exception? exception)
    {
        for (var e = exception; e is not null; e = e is AggregateException { InnerExceptions.Count: > 0 } aggregate ? aggregate.InnerExceptions[0] : e.InnerException)
        {
            yield return e;
        }
    }
}
