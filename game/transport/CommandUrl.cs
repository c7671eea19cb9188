namespace Trn.NewTransport;

/// <summary>Builds a command's URL from the game server's base URL and keeps session data off plain HTTP.</summary>
public static class CommandUrl
{
    /// <summary>The base URL with its whole path replaced by <paramref name="command"/> (scheme, host, port and query stay).</summary>
    public static string For(string originalUrl, string? command)
    {
        var builder = new UriBuilder(new Uri(originalUrl));
        if (command is not null)
        {
            builder.Path = command;
        }

        return builder.Uri.AbsoluteUri;
    }

    /// <summary>
    /// Fails unless the URL may carry a session token or login data: HTTPS (or WSS), or any scheme to a loopback host.
    /// </summary>
    public static void RequireSecure(string url)
    {
        var uri = new Uri(url);
        if (uri.Scheme is "https" or "wss" || uri.IsLoopback)
        {
            return;
        }

        throw new InsecureTransportException(
            "Refusing to send the session token and login data to " + url
            + ": plain " + uri.Scheme + " would expose them on the network; use https, or a loopback host for local testing");
    }
}
