namespace Platform.Sdk;

/// <summary>The store platform the service runs for.</summary>
public enum PskPlatform
{
    Unknown = 0,
    Android = 1,
    Amazon = 2,
}
