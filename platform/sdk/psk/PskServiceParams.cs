namespace Platform.Sdk;

/// <summary>The service's initialisation parameters; what is not set keeps the SDK's default.</summary>
public sealed class PskServiceParams
{
    public string? AppId { get; set; }

    public string? AppSecret { get; set; }

    public PskAndroidOptions? AndroidOptions { get; set; }
}
