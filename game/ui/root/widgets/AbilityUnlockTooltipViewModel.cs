using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of a locked ability: its template holds all it shows.</summary>
public sealed class AbilityUnlockTooltipViewModel : TooltipViewModelBase;
