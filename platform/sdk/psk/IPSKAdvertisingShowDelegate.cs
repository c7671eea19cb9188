namespace Platform.Sdk;

/// <summary>Told when a shown video ends.</summary>
public interface IPSKAdvertisingShowDelegate
{
    void OnAdvertisingFinished(bool skipped);
}
