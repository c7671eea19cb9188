namespace Platform.Sdk;

/// <summary>The service's Android extra options.</summary>
public sealed class PskAndroidOptions
{
    public PskPlatform Platform { get; set; }
}
