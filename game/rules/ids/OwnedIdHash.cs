using System.Globalization;

namespace Trn.Reference;

/// <summary>The hash and text shared by the owned-instance ids.</summary>
internal static class OwnedIdHash
{
    /// <summary>The low half XOR the high half.</summary>
    public static int Of(long id) => (int)id ^ (int)(id >> 32);

    public static string Text(long id) => id.ToString(CultureInfo.InvariantCulture);
}
