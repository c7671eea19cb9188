namespace PSK;

/// <summary>The resource asset "GDPRSettings": the addresses of the two documents the consent dialog links to.</summary>
public sealed class GDPRSettings
{
    public const string ResourceName = "GDPRSettings";

    public string urlTermOfUse = "";

    public string urlPrivacyPolicy = "";
}
