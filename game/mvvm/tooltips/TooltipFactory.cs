namespace Orn.RxMvvm;

/// <summary>Tooltip view models by key: a factory for an equal key wins over one for the key's exact type.</summary>
public sealed class TooltipFactory : ITooltipFactory
{
    private readonly Dictionary<Type, Factory> _commonFactoryMap = new();
    private readonly Dictionary<TooltipContext, Factory> _specificFactoryMap = new();

    /// <summary>Makes a new tooltip view model for a key.</summary>
    public delegate ITooltipViewModel Factory(TooltipContext context);

    public ITooltipViewModel Create(TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!_specificFactoryMap.TryGetValue(context, out var factory) && !_commonFactoryMap.TryGetValue(context.GetType(), out factory))
        {
            throw new ArgumentException("Tooltip factory is not registered for context of type '" + context.GetType().Name + "'", nameof(context));
        }

        return factory(context);
    }

    /// <summary>Every key of exactly type <typeparamref name="T"/> is made by the factory; a second registration fails.</summary>
    public void Register<T>(Func<T, ITooltipViewModel> factory)
        where T : TooltipContext
    {
        ArgumentNullException.ThrowIfNull(factory);
        _commonFactoryMap.Add(typeof(T), context => factory((T)context));
    }

    /// <summary>Only keys equal to <paramref name="context"/> are made by the factory, which is given the registered key.</summary>
    public void Register<T>(T context, Func<T, ITooltipViewModel> factory)
        where T : TooltipContext
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(factory);
        _specificFactoryMap.Add(context, _ => factory(context));
    }
}
