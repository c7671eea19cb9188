/*
 * Answers which Android network type the machine is on by scanning its network interfaces anew at
 * each call. Active keeps the connected interfaces, maps each to a type number and picks by
 * preference, not in the order the system lists them.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Platform.Android;

/// <summary>Reads the machine's connection as Android's network type numbers.</summary>
internal static class NetworkTypes
{
    public const int Mobile = 0;
    public const int Wifi = 1;
    public const int Ethernet = 9;

    /// <summary>The type of the best connected interface (Ethernet, then Wi-Fi, then mobile), or null when offline.</summary>
    public static int? Active()
    {
        var types = NetworkInterface.GetAllNetworkInterfaces().Where(IsConnected).Select(TypeOf).ToList();
        // With Wi-Fi and a cable both up the types are, say, [1, 9]; 9 is tried first, so Ethernet
        // is returned.
        foreach (var preferred in new[] { Ethernet, Wifi, Mobile })
        {
            if (types.Contains(preferred))
            {
                return preferred;
            }
        }

        return null;
    }

    private static bool IsConnected(NetworkInterface candidate) =>
        candidate.OperationalStatus == OperationalStatus.Up
        && candidate.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
        && candidate.GetIPProperties().UnicastAddresses.Any(unicast => IsRoutable(unicast.Address));

    /// <summary>
    /// A 169.254 or IPv6 link-local address needs no network to assign it, so an interface with
    /// nothing better does not count as connected.
    /// </summary>
    private static bool IsRoutable(System.Net.IPAddress address) => address.AddressFamily switch
    {
        AddressFamily.InterNetwork => !System.Net.IPAddress.IsLoopback(address) && !address.ToString().StartsWith("169.254.", StringComparison.Ordinal),
        AddressFamily.InterNetworkV6 => !address.IsIPv6LinkLocal && !System.Net.IPAddress.IsLoopback(address),
        _ => false,
    };

    /// <summary>
    /// Interface types not listed here count as Ethernet and so rank first in Active.
    /// </summary>
    private static int TypeOf(NetworkInterface candidate) => candidate.NetworkInterfaceType switch
    {
        NetworkInterfaceType.Wireless80211 => Wifi,
        NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp => Mobile,
        _ => Ethernet,
    };
}
