/*
 * Resolves a dotted path from a definition: the first segment picks a data source by the simple
 * name of its type, the later ones read properties or fields, and the last yields a value or a
 * method. Subclasses call DeepReflect when they create a node, then use the converter methods to
 * turn the definition's texts into arguments and expected values. A failed lookup throws
 * BehaviourTreeException, while text that does not convert only returns false. Members pass the
 * bindable check before they are read or returned.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Orn.Portable.Reference;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Binds ACTION definitions to members of the data sources, reached by dotted paths of bindable members.</summary>
public abstract class BindFactoryBase<TDefinition> : NodeFactory<TDefinition>
    where TDefinition : BehaviourTreeNodeRef
{
    private readonly IBehaviourTreeDataConverter[] _dataConverters;
    private readonly object[] _reflectiveDataSources;

    protected BindFactoryBase(IBehaviourTreeDataConverter[] dataConverters, object[] reflectiveDataSources)
    {
        _dataConverters = dataConverters;
        _reflectiveDataSources = reflectiveDataSources;
    }

    /// <summary>The value the path ends at (no method), or the object and the method the path names; lookup faults fail.</summary>
    public (object? target, MethodInfo? method) DeepReflect(string fullPath)
    {
        var segments = fullPath.Split('.');
        var current = Array.Find(_reflectiveDataSources, source => source.GetType().Name == segments[0])
            ?? throw Fault("failed to find dataSource with typeof '" + segments[0] + "' (path:'" + fullPath + "')");
        if (segments.Length < 2)
        {
            throw Fault("no member in path:'" + fullPath + "'");
        }

        for (var i = 1; i < segments.Length; i++)
        {
            var value = ReadMember(current, segments[i], fullPath);
            if (i == segments.Length - 1)
            {
                // The last segment counts as a method name only when no property or field gave a
                // value. For "Source.Player.IsReady", Player must be readable and not null;
                // IsReady is then read from it, or returned as a method together with the player
                // as its target.
                return value is null ? (current, FindMethod(current, segments[i], fullPath, i)) : (value, null);
            }

            current = value ?? throw PathFault("failed to find dataSource by path:'{2}' at index {3}", fullPath, i);
        }

        // With at least two segments the loop ends by returning at the last one or by throwing
        // before it.
        throw new UnreachableException();
    }

    /// <summary>The first converter that can turn <paramref name="from"/> into <paramref name="to"/>.</summary>
    public bool TryGetConverter(Type from, Type to, out IBehaviourTreeDataConverter? converter)
    {
        // Compares types only and parses nothing, so the converter found may still refuse the
        // actual text.
        converter = Array.Find(_dataConverters, candidate => candidate.CanConvert(from, to));
        return converter is not null;
    }

    /// <summary>Converts one text per parameter with the first converter that succeeds; false when any is left over.</summary>
    public bool TryConvertParameters(MethodInfo? method, IList<string>? invokeParameters, out object?[]? methodParameters)
    {
        methodParameters = null;
        if (method is null)
        {
            return false;
        }

        var parameters = method.GetParameters();
        // The arguments stay null here, which reflection accepts when invoking a method without
        // parameters.
        if (parameters.Length == 0 && (invokeParameters is null || invokeParameters.Count == 0))
        {
            return true;
        }

        if (invokeParameters is null || _dataConverters.Length == 0 || invokeParameters.Count != parameters.Length)
        {
            return false;
        }

        methodParameters = new object?[parameters.Length];
        var all = true;
        for (var i = 0; i < parameters.Length; i++)
        {
            // The &= does not short-circuit, so later texts are still converted after a failure;
            // the array is complete only when the result is true. For an object parameter the
            // converter order decides: with the standard list "5" is refused as bool and becomes
            // the double 5.
            all &= TryConvert(invokeParameters[i], parameters[i].ParameterType, out methodParameters[i]);
        }

        return all;
    }

    private bool TryConvert(string text, Type type, out object? value)
    {
        foreach (var converter in _dataConverters)
        {
            if (converter.TryConvert(text, type, out value))
            {
                return true;
            }
        }

        value = null;
        return false;
    }

    // A property first, then a field; a present property value wins.
    private object? ReadMember(object target, string name, string fullPath)
    {
        var type = target.GetType();
        // Bindable runs before GetValue, so the getter of an unmarked property is not executed. A
        // null value falls through to the field lookup.
        if (BindMembers.FindProperty(type, name) is { } property && Bindable(property, fullPath).GetValue(target) is { } value)
        {
            return value;
        }

        return BindMembers.FindField(type, name) is { } field ? Bindable(field, fullPath).GetValue(target) : null;
    }

    private MethodInfo FindMethod(object target, string name, string fullPath, int index) =>
        BindMembers.FindMethod(target.GetType(), name) is { } method
            ? Bindable(method, fullPath)
            : throw PathFault("failed to find method by path:'{2}' at index {3}", fullPath, index);

    private T Bindable<T>(T member, string fullPath) where T : MemberInfo =>
        BindMembers.IsBindable(member)
            ? member
            : throw Fault("member '" + member.Name + "' of '" + member.ReflectedType!.Name + "' is not bindable (path:'" + fullPath + "')");

    /// <summary>
    /// The prefix uses up {0} and {1}, so callers' formats must refer to the path as {2} and the
    /// index as {3}.
    /// </summary>
    private BehaviourTreeException PathFault(string format, string fullPath, int index) =>
        new(string.Format(CultureInfo.InvariantCulture, "{0}.{1}() >> " + format, GetType().Name, nameof(DeepReflect), fullPath, index));

    private BehaviourTreeException Fault(string text) => new(GetType().Name + "." + nameof(DeepReflect) + "() >> " + text);
}
