namespace Trn.Kap.Meta.Model;

/// <summary>Marks this device as an advertising test device, in the player's preferences.</summary>
public interface ITestDeviceMarker
{
    void Prepare();

    void Enable();

    void Disable();

    bool IsEnabled();
}
