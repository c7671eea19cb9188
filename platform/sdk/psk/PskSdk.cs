using Platform.Engine;

namespace Platform.Sdk;

/// <summary>
/// The publisher's services SDK as a scriptable stand-in: one object per part of the SDK, each recording what the
/// game calls and answering as set.
/// </summary>
public sealed class PskSdk
{
    private static readonly Ambient<PskSdk> Instance = new(() => new PskSdk());

    private readonly PskService _service;

    /// <param name="dataFolder">Where the data-protection acceptance is stored; none keeps it in memory.</param>
    /// <param name="files">The file layer the acceptance is written through; else the real disk.</param>
    public PskSdk(string? dataFolder = null, IFileLayer? files = null)
    {
        _service = new PskService(callbacks);
        device = new PskDevice(callbacks);
        ageGate = new PskAgeGate(callbacks);
        dataProtection = new PskDataProtection(callbacks, dataFolder, files ?? DiskFileLayer.Instance);
        bank = new PskBank(callbacks);
        advertising = new PskAdvertising(callbacks);
    }

    public static PskSdk Current => Instance.Current;

    public SdkCallbacks callbacks { get; } = new();

    /// <summary>Whether the service object exists; true unless set otherwise.</summary>
    public bool serviceAvailable { get; set; } = true;

    /// <summary>The service object; none when it is not available.</summary>
    public PskService? service => serviceAvailable ? _service : null;

    public PskUser user { get; } = new();

    public PskDevice device { get; }

    public PskAgeGate ageGate { get; }

    public PskDataProtection dataProtection { get; }

    public PskBank bank { get; }

    public PskSupport support { get; } = new();

    public PskTracker tracker { get; } = new();

    public PskMetrics metrics { get; } = new();

    public PskNotificationCenter notificationCenter { get; } = new();

    public PskAdvertising advertising { get; }

    public static IDisposable Use(PskSdk sdk) => Instance.Use(sdk);
}
