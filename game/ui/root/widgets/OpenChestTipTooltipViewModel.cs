using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of the chest-opening tip: its template holds all it shows.</summary>
public sealed class OpenChestTipTooltipViewModel : TooltipViewModelBase;
