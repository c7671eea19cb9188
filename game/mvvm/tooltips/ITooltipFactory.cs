namespace Orn.RxMvvm;

/// <summary>Makes the view model of a tooltip key.</summary>
public interface ITooltipFactory
{
    ITooltipViewModel Create(TooltipContext context);
}
