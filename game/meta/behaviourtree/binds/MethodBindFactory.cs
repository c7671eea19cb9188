/*
 * Resolves the path, the arguments and the expected value once, when the node is built, so a tick
 * only invokes the method and compares. Text that does not convert, or a path ending at a value,
 * gives null; a failed path lookup throws from DeepReflect.
 */
using Orn.Portable.Reference;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Binds method-call ACTION definitions: the method runs on every tick, its result compared when one is expected.</summary>
public sealed class MethodBindFactory(IBehaviourTreeDataConverter[] dataConverters, object[] reflectiveDataSources)
    : BindFactoryBase<BehaviourTreeMethodBindNodeRef>(dataConverters, reflectiveDataSources)
{
    protected override INode? Create(IBehaviourTreeModel treeModel, BehaviourTreeMethodBindNodeRef definition, string id)
    {
        var (target, method) = DeepReflect(definition.methodName ?? string.Empty);
        if (target is null || method is null || !TryConvertParameters(method, definition.invokeParameters, out var arguments))
        {
            return null;
        }

        var expectedText = definition.returnParameter;
        // With no expected text, a call that returns is a success; only an exception, caught by
        // MethodBind, fails the leaf.
        if (string.IsNullOrEmpty(expectedText))
        {
            return new MethodBind(id, definition.order, () =>
            {
                method.Invoke(target, arguments);
                return true;
            });
        }

        // Converts to the exact return type because Equals on boxed values rejects an int 5
        // against a long 5.
        if (!TryGetConverter(typeof(string), method.ReturnType, out var converter) || !converter!.TryConvert(expectedText, method.ReturnType, out var expected))
        {
            return null;
        }

        return new MethodBind(id, definition.order, () => Equals(method.Invoke(target, arguments), expected));
    }
}
