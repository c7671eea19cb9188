namespace Trn.ObjectFsm;

/// <summary>A token made by a machine; carries no data.</summary>
internal sealed class EntryPoint : IEntryPoint
{
}
