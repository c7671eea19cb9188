using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The one tooltip of the chest-opening tip.</summary>
public sealed class OpenChestTipTooltipContext() : TooltipContext();
