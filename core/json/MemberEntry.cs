using System.Reflection;

namespace Trn.JSON;

/// <summary>One serialised member: its JSON name, declared type and compiled accessors.</summary>
internal sealed class MemberEntry
{
    private readonly TypeShapeCache _cache;
    private readonly Action<object, object?>? _setter;
    private TypeShape? _shape;

    public MemberEntry(MemberInfo info, TypeShapeCache cache)
    {
        _cache = cache;
        Info = info;
        Name = info.GetCustomAttribute<JSONPropertyAttribute>()?.Name ?? info.Name;
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        Get = MemberAccessors.Getter(info);
        _setter = MemberAccessors.Setter(info);
    }

    public MemberInfo Info { get; }

    public string Name { get; }

    public Type Type { get; }

    public Func<object, object?> Get { get; }

    public TypeShape Shape => _shape ??= _cache.Get(Type);

    /// <summary>Whether a read passes the current value on, so that an existing object is filled in place.</summary>
    public bool FillsInPlace => Shape.ReadKind == ValueKind.Object && Shape.Converter is null;

    public void Set(object instance, object? value)
    {
        if (_setter is null)
        {
            throw new JSONException("Member " + Name + " of type " + Info.DeclaringType!.FullName + " cannot be set");
        }

        _setter(instance, value);
    }
}
