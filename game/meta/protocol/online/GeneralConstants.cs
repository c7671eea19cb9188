namespace Trn.Kap.Meta.Protocol;

/// <summary>Constants of the online protocol.</summary>
public static class GeneralConstants
{
    public const string LoginIdString = "VeskarLoginId";

    public static readonly string partner = "android";
}
