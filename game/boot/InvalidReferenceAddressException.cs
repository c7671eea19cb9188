namespace Trn.Ost;

/// <summary>The A/B value naming the reference data file is not an absolute http or https address.</summary>
public sealed class InvalidReferenceAddressException(string address)
    : Exception("The reference data address is not an absolute http or https address: \"" + address + "\"");
