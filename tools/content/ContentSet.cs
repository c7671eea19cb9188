using Platform.Engine;

namespace Content;

/// <summary>What the checks look at: the sources, the design data read from them and the packed reference data file.</summary>
public sealed record ContentSet(ResourceStore Assets, Trn.Reference.Reference Reference, byte[] PackedReference);
