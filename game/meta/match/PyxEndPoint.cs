/*
 * Identifies a gameplay server by value, comparing game id, host and port.
 */
using System.Globalization;

namespace Trn.Ost.Portable.Shared;

/// <summary>A gameplay server's game id, host and port.</summary>
public class PyxEndPoint
{
    public string? gameId;
    public string? host;
    public int port;

    public bool Equals(PyxEndPoint? other) => other is not null && gameId == other.gameId && host == other.host && port == other.port;

    public override bool Equals(object? obj) => Equals(obj as PyxEndPoint);

    /// <summary>
    /// Combines the same three fields as Equals; changing one while the object is a dictionary key
    /// would make it unfindable.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(gameId, host, port);

    public override string ToString() => "gameId=" + gameId + " host=" + host + " port=" + port.ToString(CultureInfo.InvariantCulture);
}
