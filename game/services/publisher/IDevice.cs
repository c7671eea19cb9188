namespace PSK;

/// <summary>Facts of the device as the publisher SDK reports them.</summary>
public interface IDevice
{
    string GetCountry();

    string GetPlatform();

    string GetModel();
}
