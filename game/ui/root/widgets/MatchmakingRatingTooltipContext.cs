using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The one tooltip of the matchmaking rating.</summary>
public sealed class MatchmakingRatingTooltipContext() : TooltipContext();
