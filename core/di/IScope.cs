namespace Orn.DI;

/// <summary>A live scope that resolves registrations and opens child scopes.</summary>
public interface IScope : IDisposable
{
    object? ResolveDynamic(Type type, object key);

    bool TryResolveDynamic(Type type, object key, out object? resolution);

    IConfigurableScope OpenScope(object scopeKey);
}
