/*
 * Holds settable values without checking them; the strings start null, ForwardMetrics false.
 */
namespace Platform.Sdk;

/// <summary>The attribution SDK's parameters.</summary>
public sealed class PskAppsFlyerParams
{
    public string? AppsFlyerDevKey { get; set; }

    public string? AppleAppId { get; set; }

    public bool ForwardMetrics { get; set; }
}
