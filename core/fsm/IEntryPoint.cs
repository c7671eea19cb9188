namespace Trn.ObjectFsm;

/// <summary>An opaque token naming where a machine starts; compared by identity.</summary>
public interface IEntryPoint
{
}
