using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>Typed forms of registration, resolution and context values over the dynamic operations.</summary>
public static class ContainerExtenstions
{
    public static IRegistrationFluid Register<T>(this IScopeConfiguration scopeConfiguration, Func<IScope, T> factory) =>
        scopeConfiguration.RegisterDynamic(typeof(T), ObjectHolder.nullObject, Untyped(factory));

    public static IRegistrationFluid Register<T>(
        this IScopeConfiguration scopeConfiguration, object key, Func<IScope, T> factory) =>
        scopeConfiguration.RegisterDynamic(typeof(T), key, Untyped(factory));

    public static T Resolve<T>(this IScope scope) => (T)scope.ResolveDynamic(typeof(T), ObjectHolder.nullObject)!;

    public static T Resolve<T>(this IScope scope, object key) => (T)scope.ResolveDynamic(typeof(T), key)!;

    public static bool TryResolve<T>(this IScope scope, out T? resolution) =>
        TryResolve(scope, ObjectHolder.nullObject, out resolution);

    public static bool TryResolve<T>(this IScope scope, object key, out T? resolution)
    {
        if (scope.TryResolveDynamic(typeof(T), key, out var found))
        {
            resolution = (T)found!;
            return true;
        }

        resolution = default;
        return false;
    }

    public static T? ResolveOrDefault<T>(this IScope scope) => ResolveOrDefault<T>(scope, ObjectHolder.nullObject);

    public static T? ResolveOrDefault<T>(this IScope scope, object key) =>
        scope.TryResolveDynamic(typeof(T), key, out var found) ? (T)found! : default;

    public static object? ResolveDynamic(this IScope scope, Type type) =>
        scope.ResolveDynamic(type, ObjectHolder.nullObject);

    public static object? ResolveDynamicOrDefault(this IScope scope, Type type) =>
        ResolveDynamicOrDefault(scope, type, ObjectHolder.nullObject);

    public static object? ResolveDynamicOrDefault(this IScope scope, Type type, object key) =>
        scope.TryResolveDynamic(type, key, out var found) ? found : null;

    public static IContextFluid SetContext<T>(this IConfigurableScope scope, T context) =>
        scope.SetContextDynamic(typeof(T), ObjectHolder.nullObject, context);

    public static IContextFluid SetContext<T>(this IConfigurableScope scope, object key, T context) =>
        scope.SetContextDynamic(typeof(T), key, context);

    // A factory of a reference type already is a factory of objects (delegate covariance): no wrapper call.
    private static Func<IScope, object?> Untyped<T>(Func<IScope, T> factory) =>
        factory as Func<IScope, object?> ?? (scope => factory(scope));
}
