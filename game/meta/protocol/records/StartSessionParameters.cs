/*
 * Adds locale and partner to the versioned base; the text form shows the version and locale but
 * not partner.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "startSession".</summary>
public class StartSessionParameters : ServerTimeMessageParameters
{
    public string? locale;
    public string? partner;

    public override string ToString() => base.ToString() + "locale=" + locale;
}
