using Platform.Engine;

namespace Trn.Kap.Meta.Protocol;

/// <summary>A saved game that could not be continued and was kept under a new path; the read fault when the file could not be read at all.</summary>
public sealed record KeptSave(string path, FileFaultException? readFault);
