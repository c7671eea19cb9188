using System.Collections.Concurrent;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// A bind component of a <see cref="ReflectiveView"/>: resolves the view-model members its template names once per
/// view-model type, then binds them to its UI elements through the typed binder. Only members marked
/// <see cref="ViewBindableAttribute"/> can be found.
/// </summary>
public abstract class BindBase : Behaviour
{
    private static readonly ConcurrentDictionary<(Type, string, Type), MethodInfo> GenericMethods = new();

    // The generic definitions of a name on a type, looked up once: the binder's type has hundreds of public methods.
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo[]> GenericDefinitions = new();

    /// <summary>Resolves and checks the bind's members on the type; fails with a <see cref="BindingException"/>.</summary>
    public abstract void ReflectViewModelType(Type viewModelType);

    /// <summary>Reads the resolved members from the view model and binds them; bindings go into the container.</summary>
    public abstract void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container);

    /// <summary>The hierarchy path of the bind's object and the bind's type, as binding messages show it.</summary>
    public override string ToString() => BindText.Of(this);

    /// <summary>The public getter of the property; null for an empty name, a missing property or one without a public getter.</summary>
    protected MethodInfo? TryGetPropertyGetMethod(Type viewModelType, string? propertyName) =>
        string.IsNullOrEmpty(propertyName) ? null : ViewModelMembers.Property(viewModelType, propertyName)?.GetGetMethod();

    /// <summary>None for an empty name; otherwise as <see cref="GetPropertyGetMethod"/>, which fails for a missing property.</summary>
    protected MethodInfo? GetOptionalPropertyGetMethod(Type viewModelType, string? propertyName) =>
        string.IsNullOrEmpty(propertyName) ? null : GetPropertyGetMethod(viewModelType, propertyName);

    protected MethodInfo GetPropertyGetMethod(Type viewModelType, string? propertyName)
    {
        if (string.IsNullOrEmpty(propertyName))
        {
            throw Fail("propertyName must not be empty in " + this);
        }

        var property = ViewModelMembers.Property(viewModelType, propertyName)
            ?? throw Fail(this + " could not find property " + propertyName + " on view model of type " + viewModelType.FullName + " when binding " + this);
        return property.GetGetMethod()
            ?? throw Fail(this + " could not find public getter for property " + propertyName + " on view model of type " + viewModelType.FullName + " when binding " + this);
    }

    /// <summary>The member that takes a value of type <typeparamref name="T"/>: a method of one such parameter, or a property's public setter.</summary>
    protected MethodInfo GetInputMemberMethod<T>(Type viewModelType, string? memberName)
    {
        if (string.IsNullOrEmpty(memberName))
        {
            throw Fail("input member name must not be empty in " + this);
        }

        foreach (var member in ViewModelMembers.Named(viewModelType, memberName))
        {
            switch (member)
            {
                case MethodInfo method:
                    var parameters = method.GetParameters();
                    return parameters.Length == 1 && parameters[0].ParameterType == typeof(T) && !method.IsGenericMethodDefinition
                        ? method
                        : throw Fail("Method " + memberName + " must have exactly one " + typeof(T).FullName + " parameter when binding " + this);
                case PropertyInfo property when property.PropertyType == typeof(T):
                    return property.GetSetMethod()
                        ?? throw Fail("Property " + memberName + " on view model " + viewModelType.FullName + " must have a public setter when binding " + this);
                case PropertyInfo:
                    throw Fail("Property " + memberName + " on view model " + viewModelType.FullName + " must be of type " + typeof(T).FullName + " when binding " + this);
            }
        }

        throw Fail("Could not find method or property " + memberName + " on view model " + viewModelType.FullName + " when binding " + this);
    }

    /// <summary>The type arguments with which the type, or the first of its interfaces that does, instantiates the generic interface.</summary>
    protected static Type[]? GetGenericInterfaceTypeArgs(Type t, Type genericInterfaceType)
    {
        if (t.IsGenericType && t.GetGenericTypeDefinition() == genericInterfaceType)
        {
            return t.GetGenericArguments();
        }

        foreach (var face in t.GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == genericInterfaceType)
            {
                return face.GetGenericArguments();
            }
        }

        return null;
    }

    /// <summary>The element type of an observable type; null for any other type.</summary>
    protected static Type[]? GetObservableTypeArgs(Type t) => GetGenericInterfaceTypeArgs(t, typeof(IObservable<>));

    /// <summary>Calls the one generic public method of that name on the object's run-time type, made for the type arguments.</summary>
    protected static object? InvokeGeneric(object obj, string methodName, Type[] typeArgs, object?[] callParams)
    {
        var method = typeArgs.Length == 1
            ? GenericMethods.GetOrAdd((obj.GetType(), methodName, typeArgs[0]), static key => Generic(key.Item1, key.Item2, [key.Item3]))
            : Generic(obj.GetType(), methodName, typeArgs);
        return Call(method, obj, callParams);
    }

    /// <summary>As <see cref="InvokeGeneric"/> with a reused argument list, emptied afterwards so that it keeps no view model alive.</summary>
    protected static void InvokeGenericAndClear(object obj, string methodName, Type[] typeArgs, object?[] callParams)
    {
        try
        {
            InvokeGeneric(obj, methodName, typeArgs, callParams);
        }
        finally
        {
            Array.Clear(callParams);
        }
    }

    /// <summary>Calls the method (on the view model unless it is static); an error of the method itself reaches the caller unwrapped.</summary>
    protected static object? Call(MethodInfo method, object? target, object?[]? arguments = null) => ViewModelMembers.Call(method, target, arguments);

    /// <summary>A one-argument callable of the method (or setter) bound to the view model.</summary>
    protected static Action<T> Callable<T>(MethodInfo method, object viewModel) => value => Call(method, viewModel, [value]);

    protected BindingException Fail(string message) => new(message, this);

    private static MethodInfo Generic(Type type, string name, Type[] typeArgs)
    {
        var candidates = GenericDefinitions.GetOrAdd((type, name, typeArgs.Length), static key => key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m.Name == key.Item2 && m.IsGenericMethodDefinition && m.GetGenericArguments().Length == key.Item3)
            .ToArray());
        return candidates.Length == 1
            ? candidates[0].MakeGenericMethod(typeArgs)
            : throw new MissingMethodException($"{type.Name} has {candidates.Length} generic methods {name} of {typeArgs.Length} type arguments, expected one");
    }
}
