using Trn.Reference;

namespace Trn.Ost;

/// <summary>Loads the design data for an A/B-test resolution.</summary>
public delegate Task<IReference> AsyncReferenceFactory(Dictionary<string, string> abTesting);
