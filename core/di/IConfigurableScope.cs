using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>A scope that still accepts context values until it is first read.</summary>
public interface IConfigurableScope : IScope, IDisposable
{
    IContextFluid SetContextDynamic(Type type, object key, object? context);
}
