namespace Platform.Sdk;

/// <summary>Told how loading a video ended.</summary>
public interface IPSKAdvertisingLoadDelegate
{
    void OnAdvertisingLoaded();

    void OnAdvertisingLoadingError();
}
