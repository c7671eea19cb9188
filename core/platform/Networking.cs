using Platform.Android;

namespace Orn.Platform;

/// <summary>The internet connection status as the plug-in reports it, with a change event raised on the main thread.</summary>
public static class Networking
{
    private static InternetConnectionStatus _connectionStatus = InternetConnectionStatus.Offline;
    private static AndroidJavaObject? _networkingObj;

    private static event Action<InternetConnectionStatus> _onConnectionStatusChanged = delegate { };

    public enum InternetConnectionStatus
    {
        Unknown = 0,
        Offline = 1,
        WWAN = 2,
        WiFi = 3,
    }

    /// <summary>Raised on the main thread on every plug-in callback, also when the status did not change.</summary>
    public static event Action<InternetConnectionStatus> onConnectionStatusChanged
    {
        add
        {
            EnsureInit();
            _onConnectionStatusChanged += value;
        }

        remove => _onConnectionStatusChanged -= value;
    }

    public static InternetConnectionStatus connectionStatus
    {
        get
        {
            EnsureInit();
            return _connectionStatus;
        }
    }

    private static void EnsureInit()
    {
        if (_networkingObj != null)
        {
            return;
        }

        MainThreadDispatcher.EnsureInit();
        _networkingObj = new AndroidJavaObject(AndroidPlugin.NetworkingClass, new ConnectionCallback());
    }

    private static void SetStatus(InternetConnectionStatus status)
    {
        _connectionStatus = status;
        _onConnectionStatusChanged(status);
    }

    /// <summary>The plug-in's connection callback; called on the plug-in's own thread.</summary>
    public sealed class ConnectionCallback : AndroidJavaProxy
    {
        // Android's network types for Wi-Fi and WiMAX.
        private const int TypeWifi = 1;
        private const int TypeWimax = 6;

        public ConnectionCallback()
            : base(AndroidPlugin.ConnectionCallbackInterface)
        {
        }

        public void Connect(int networkType)
        {
            var status = networkType is TypeWifi or TypeWimax ? InternetConnectionStatus.WiFi : InternetConnectionStatus.WWAN;
            MainThreadDispatcher.Dispatch(() => SetStatus(status));
        }

        public void Disconnect() => MainThreadDispatcher.Dispatch(() => SetStatus(InternetConnectionStatus.Offline));
    }
}
