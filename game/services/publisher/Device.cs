/*
 * Passes each query straight to the SDK's device object, which is fetched once when the instance
 * is built.
 */
using Platform.Sdk;

namespace PSK;

/// <summary>Reads the publisher SDK's device object.</summary>
public sealed class Device : IDevice
{
    private readonly PskDevice _device = PskSdk.Current.device;

    public string GetCountry() => _device.Country;

    public string GetPlatform() => _device.Platform;

    public string GetModel() => _device.Model;
}
