using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of the matchmaking rating: its template holds all it shows.</summary>
public sealed class MatchmakingRatingTooltipViewModel : TooltipViewModelBase;
