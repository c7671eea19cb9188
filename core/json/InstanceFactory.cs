using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trn.JSON;

/// <summary>Creates instances: through the parameterless constructor when there is one, else zero-filled.</summary>
internal sealed class InstanceFactory
{
    private readonly Type _type;
    private readonly Func<object>? _constructor;

    public InstanceFactory(Type type)
    {
        _type = type;
        var constructor = type.IsValueType || type.IsAbstract
            ? null
            : type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is not null)
        {
            _constructor = Expression.Lambda<Func<object>>(Expression.New(constructor)).Compile();
        }
    }

    public object Create()
    {
        if (_constructor is not null)
        {
            return _constructor();
        }

        if (_type.IsAbstract || _type.IsInterface || _type.ContainsGenericParameters)
        {
            throw new JSONException("Cannot create an instance of " + _type.FullName);
        }

        return RuntimeHelpers.GetUninitializedObject(_type);
    }
}
