/*
 * Finds a stream at the definition's path and hands it to an ObservableBind, which subscribes
 * while being constructed. A value at the path is used if it is a stream of Unit; a method is
 * invoked with the converted parameters. Null comes back when neither gives such a stream.
 */
using System.Reactive;
using Orn.Portable.Reference;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Binds stream ACTION definitions: a property or field holding a stream of units, or a method returning one (called once, now).</summary>
public sealed class ObservableBindFactory(IBehaviourTreeDataConverter[] dataConverters, object[] reflectiveDataSources)
    : BindFactoryBase<BehaviourTreeObservableBindNodeRef>(dataConverters, reflectiveDataSources)
{
    protected override INode? Create(IBehaviourTreeModel treeModel, BehaviourTreeObservableBindNodeRef definition, string id)
    {
        var (target, method) = DeepReflect(definition.methodOrPropertyName ?? string.Empty);
        var stream = method is null ? target as IObservable<Unit> : Call(target, method, definition.methodInvokeParameters);
        return stream is null ? null : new ObservableBind(id, definition.order, stream);
    }

    /// <summary>
    /// Checks the return type before invoking, so a method declared to return something else is not
    /// run.
    /// </summary>
    private IObservable<Unit>? Call(object? target, System.Reflection.MethodInfo method, IList<string>? parameters) =>
        target is not null && typeof(IObservable<Unit>).IsAssignableFrom(method.ReturnType) && TryConvertParameters(method, parameters, out var arguments)
            ? method.Invoke(target, arguments) as IObservable<Unit>
            : null;
}
