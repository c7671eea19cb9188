using Platform.Engine;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// The saved game could not be continued, and the file fault (the inner exception) kept it from being set aside for a
/// new game: the file is left as it was.
/// </summary>
public sealed class SaveNotSetAsideException(FileFaultException fault, Exception readError)
    : IOException("The saved game could not be continued (" + readError.Message + ") nor set aside. " + fault.Message, fault)
{
    public FileFaultException fileFault { get; } = fault;

    /// <summary>Why the saved game could not be continued.</summary>
    public Exception readError { get; } = readError;
}
