using Platform.Reactive;

namespace Game.Tests.Mvvm.Collections;

/// <summary>Every event of a reactive collection as text: "add 0 A", "remove 3 C", "replace 1 B>X", "move 0>2 A", "reset".</summary>
public sealed class CollectionEventLog<T> : List<string>
{
    public CollectionEventLog(IReadOnlyReactiveCollection<T> collection)
    {
        collection.ObserveAdd().Subscribe(e => Add($"add {e.Index} {e.Value}"));
        collection.ObserveRemove().Subscribe(e => Add($"remove {e.Index} {e.Value}"));
        collection.ObserveReplace().Subscribe(e => Add($"replace {e.Index} {e.OldValue}>{e.NewValue}"));
        collection.ObserveMove().Subscribe(e => Add($"move {e.OldIndex}>{e.NewIndex} {e.Value}"));
        collection.ObserveReset().Subscribe(_ => Add("reset"));
    }
}
