using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of the player's level: its template holds all it shows.</summary>
public sealed class PlayerLevelTooltipViewModel : TooltipViewModelBase;
