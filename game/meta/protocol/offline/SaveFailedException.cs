using Platform.Engine;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The game state could not be written: the progress since the last save is not kept. The file fault is the inner exception.</summary>
public sealed class SaveFailedException(FileFaultException fault) : IOException("Progress could not be saved. " + fault.Message, fault)
{
    public FileFaultException fileFault { get; } = fault;
}
