using System.Globalization;
using Platform.Engine;
using Trn.Services;

namespace Trn.FPSMemSpy;

/// <summary>The build's identity as given at start ("unknown" before) and a session id made once from the build and the device.</summary>
public sealed class DataBuildInfo : DataAbstract
{
    private string? _sessionId;

    public string bundleId { get; set; } = "unknown";

    public string bundleVersion { get; set; } = "unknown";

    public string buildTag { get; set; } = "unknown";

    /// <summary>The local time the collector was built.</summary>
    public DateTime creationTime { get; } = DateTime.Now;

    /// <summary>8 upper-case hexadecimal digits of the text hash of the build tag, device model, device name and creation time.</summary>
    public string sessionId => _sessionId ??=
        TextHash.Of(buildTag + SystemInfo.deviceModel + SystemInfo.deviceName + creationTime.ToString(CultureInfo.CurrentCulture))
            .ToString("X8", CultureInfo.InvariantCulture);

    protected override void Fill(Dictionary<string, string> record)
    {
        record.Add("bundleId", bundleId);
        record.Add("bundleVersion", bundleVersion);
        record.Add("buildTag", buildTag);
        record.Add("sessionId", sessionId);
    }
}
