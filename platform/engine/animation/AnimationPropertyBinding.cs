/*
 * Writes a float into the member that a curve names by path, type and property. Resolve finds the
 * object and component, BindMember the member, and Bind accepts it by its type; a step that finds
 * no match gives null. The binding holds a getter and a setter, which Write uses for each value.
 * Animator keeps its bindings between updates, while AnimationClip resolves them again for every
 * sample.
 */
using System.Numerics;
using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// A clip curve bound to a member of a component on the object tree. Only number, bool, vector, quaternion and colour
/// members are animated: a curve from downloaded content can move values, not call into arbitrary code.
/// </summary>
internal sealed class AnimationPropertyBinding
{
    private static readonly HashSet<Type> AnimatableTypes =
        [typeof(float), typeof(double), typeof(int), typeof(bool), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color)];

    private readonly object _owner;
    private readonly Func<object?> _get;
    private readonly Action<object?> _set;
    /// <summary>
    /// Null when the member itself is the number or bool; otherwise the float field inside the
    /// vector, quaternion or colour.
    /// </summary>
    private readonly FieldInfo? _part;

    private AnimationPropertyBinding(object owner, Func<object?> get, Action<object?> set, FieldInfo? part)
    {
        _owner = owner;
        _get = get;
        _set = set;
        _part = part;
    }

    /// <summary>The binding of the curve below the root, or null when its object, component or member is not there.</summary>
    public static AnimationPropertyBinding? Resolve(SceneObject root, AnimationClipCurve curve)
    {
        var target = curve.path.Length == 0 ? root : root.transform.Find(curve.path)?.sceneObject;
        if (target is null)
        {
            return null;
        }

        var (member, part) = Split(curve.property);
        if (curve.type is "SceneObject" && member is "activeSelf")
        {
            // Write converts to the type the getter returns, here bool, so the cast in the setter
            // holds.
            return new AnimationPropertyBinding(target, () => target.activeSelf, value => target.SetActive((bool)value!), null);
        }

        var component = FindComponent(target, curve.type);
        if (component is null)
        {
            return null;
        }

        if (component is Transform transform && member is "localEulerAngles")
        {
            return Bind(component, () => transform.localEulerAngles, value => transform.localEulerAngles = (Vector3)value!, typeof(Vector3), part);
        }

        return BindMember(component, member, part);
    }

    public void Write(float value)
    {
        // A binding that is kept between updates can outlive its target.
        if (_owner is EngineObject { IsDestroyed: true })
        {
            return;
        }

        if (_part is null)
        {
            _set(Convert(value, _get()!.GetType()));
            return;
        }

        // The getter returns a boxed copy of the struct, so the changed copy has to be set back.
        // With localPosition (1, 2, 3) and 5 for x, the box becomes (5, 2, 3), and a later curve
        // for y starts from that.
        var whole = _get();
        _part.SetValue(whole, value);
        _set(whole);
    }

    private static AnimationPropertyBinding? BindMember(Component component, string member, string? part)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        var type = component.GetType();
        if (type.GetProperty(member, Public) is { CanRead: true, CanWrite: true } property && property.GetIndexParameters().Length == 0)
        {
            return Bind(component, () => property.GetValue(component), value => property.SetValue(component, value), property.PropertyType, part);
        }

        if (type.GetField(member, Public) is { IsInitOnly: false } field)
        {
            return Bind(component, () => field.GetValue(component), value => field.SetValue(component, value), field.FieldType, part);
        }

        return null;
    }

    private static AnimationPropertyBinding? Bind(object owner, Func<object?> get, Action<object?> set, Type valueType, string? part)
    {
        if (!AnimatableTypes.Contains(valueType))
        {
            return null;
        }

        if (part is null)
        {
            // One float cannot fill a whole vector, so "localPosition" without a part gives no
            // binding.
            return valueType.IsPrimitive ? new AnimationPropertyBinding(owner, get, set, null) : null;
        }

        // Vectors name their parts X, Y, Z and W, colours r, g, b and a: either case is accepted.
        var field = valueType.GetField(part, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
        return field?.FieldType == typeof(float) ? new AnimationPropertyBinding(owner, get, set, field) : null;
    }

    private static Component? FindComponent(SceneObject target, string typeName)
    {
        foreach (var component in target.Components)
        {
            // Walking up the base types lets a curve name a base class of the component; the first
            // match in component order wins.
            for (var type = component.GetType(); type is not null && type != typeof(EngineObject); type = type.BaseType)
            {
                if (type.Name == typeName && !component.IsDestroyed)
                {
                    return component;
                }
            }
        }

        return null;
    }

    private static (string Member, string? Part) Split(string property)
    {
        // Only the first dot splits: "color.a" gives "color" and "a", and a name without a dot has
        // a null part.
        var dot = property.IndexOf('.');
        return dot < 0 ? (property, null) : (property[..dot], property[(dot + 1)..]);
    }

    /// <summary>
    /// The casts to object keep each result boxed as its own type; a shared numeric type would turn
    /// a float into a double, which reflection does not store in a float member. For bool, 0.5 is
    /// still false; for int, a tie rounds to the even number, so 2.5 gives 2.
    /// </summary>
    private static object Convert(float value, Type type) =>
        type == typeof(bool) ? value > 0.5f
        : type == typeof(int) ? (object)(int)MathF.Round(value)
        : type == typeof(double) ? (object)(double)value
        : (object)value;
}
