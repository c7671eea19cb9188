using Platform.Engine;

namespace Trn.FPSMemSpy;

/// <summary>The device: model, platform, operating system and name.</summary>
public sealed class DataDeviceInfo : DataAbstract
{
    protected override void Fill(Dictionary<string, string> record)
    {
        record.Add("deviceModel", SystemInfo.deviceModel);
        record.Add("platform", Application.platform.ToString());
        record.Add("OSVersion", SystemInfo.operatingSystem);
        record.Add("deviceName", SystemInfo.deviceName);
    }
}
