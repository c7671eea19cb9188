namespace Platform.Sdk;

/// <summary>Receives the service's server data as JSON text.</summary>
public interface IPSKServerDataDelegate
{
    void OnServerDataLoaded(string jsonString);
}
