namespace Trn.Analytics;

/// <summary>The device's tier and system on chip.</summary>
public interface IDeviceParamsProvider
{
    int GetDeviceTier();

    string GetSystemChip();
}
