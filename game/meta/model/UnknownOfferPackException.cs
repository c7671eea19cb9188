namespace Trn.Kap.Meta.Model;

/// <summary>An offer sells something that is neither an offer pack nor a store product.</summary>
public sealed class UnknownOfferPackException(string id) : ArgumentException("Unknown type of offer pack:" + id);
