/*
 * Shares one reactive token between its writers and observers, such as the session-token watch,
 * and decodes the player id from it on demand. A null value means no session. Nothing decoded is
 * cached, so the id follows the current token.
 */
using System.Text;
using Platform.Reactive;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>Holds the session token as a reactive value and reads the player id from its payload.</summary>
public sealed class MoxTokenContainer : IMoxTokenContainer, IDisposable
{
    private readonly IJSON _json;
    private readonly ReactiveProperty<string?> _token = new(null);
    private bool _disposed;

    public MoxTokenContainer(IJSON json)
    {
        _json = json;
    }

    public IReactiveProperty<string?> token
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _token;
        }
    }

    public string? GetPlayerId()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_token.Value is not { } value)
        {
            return null;
        }

        // The payload is the second dot-separated segment: "a.b.c" gives "b". A token without a
        // dot fails here with an index error.
        var payload = value.Split('.')[1];
        var claims = _json.Decode<Dictionary<string, object>>(Encoding.UTF8.GetString(Convert.FromBase64String(ToBase64(payload))))!;
        // A missing "cid" claim or one that is not a string throws; null is returned only when
        // there is no token.
        return (string)claims["cid"];
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _token.Dispose();
    }

    private static string ToBase64(string base64Url)
    {
        // Swaps the two URL-safe characters back and restores the padding that Convert requires: 6
        // characters leave remainder 2 and get "==", 7 leave 3 and get "=". Remainder 1 cannot
        // occur in valid base64, so it throws.
        var text = base64Url.Replace('-', '+').Replace('_', '/');
        return (text.Length % 4) switch
        {
            0 => text,
            2 => text + "==",
            3 => text + "=",
            _ => throw new ArgumentOutOfRangeException("token.payload", "Illegal base64url string!"),
        };
    }
}
