using Platform.Engine;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// A saved game that could not be continued and was kept under a new path; the read fault when the file could not be
/// read at all, the version it was saved with when no conversion brings it to the running one.
/// </summary>
public sealed record KeptSave(string path, FileFaultException? readFault, string? otherVersion = null);
