using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Asks the device for its default short vibration.</summary>
public sealed class VibrateService(DeviceServices device) : IVibrateService
{
    public void Vibrate() => device.Vibrate();
}
