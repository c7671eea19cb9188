namespace Trn.ObjectFsm;

/// <summary>Where an entry point leads: the target entry and, for a child machine, the child's own entry point.</summary>
internal sealed record EntryPointData(IStateEntry stateEntry, IEntryPoint? entryPoint);
