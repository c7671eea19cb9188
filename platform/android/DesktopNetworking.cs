using System.Net.NetworkInformation;
using Platform.Engine;

namespace Platform.Android;

/// <summary>
/// The plug-in's connectivity reporter on the desktop: watches the machine's network interfaces and calls the
/// connection callback once before the constructor returns, so a connection is known from the start, and again from a
/// background thread on every change.
/// </summary>
public sealed class DesktopNetworking : IDisposable
{
    private readonly AndroidJavaProxy _callback;
    private readonly object _reporting = new();

    public DesktopNetworking(AndroidJavaProxy callback)
    {
        if (callback.javaInterface != AndroidPlugin.ConnectionCallbackInterface)
        {
            throw new AndroidJavaException($"{AndroidPlugin.NetworkingClass} needs a {AndroidPlugin.ConnectionCallbackInterface}");
        }

        _callback = callback;
        NetworkChange.NetworkAddressChanged += OnAddressChanged;
        NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        Report();
    }

    public void Dispose()
    {
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
    }

    private void OnAddressChanged(object? sender, EventArgs e) => Task.Run(Report);

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => Task.Run(Report);

    // One report at a time, so callbacks arrive in the order the changes were seen.
    private void Report()
    {
        lock (_reporting)
        {
            try
            {
                if (NetworkTypes.Active() is { } type)
                {
                    _callback.Invoke("Connect", type);
                }
                else
                {
                    _callback.Invoke("Disconnect");
                }
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }
}
