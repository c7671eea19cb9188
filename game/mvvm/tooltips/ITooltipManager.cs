namespace Orn.RxMvvm;

/// <summary>At most one live tooltip per key, counted by its shows. Main thread only.</summary>
public interface ITooltipManager
{
    /// <summary>Adds one show of the key's tooltip, making it when there is none.</summary>
    void Show(TooltipContext context);

    /// <summary>Withdraws one show; the disappearance completes later.</summary>
    void Hide(TooltipContext context);

    /// <summary>Drops the key's tooltip at once, shows and disappearance alike: its owner closed, so nobody is left to tap it away.</summary>
    void Release(TooltipContext context);

    /// <summary>The key's view model, or null, each time its tooltip comes or goes; nothing at subscription.</summary>
    IObservable<ITooltipViewModel?> Observe(TooltipContext context);
}
