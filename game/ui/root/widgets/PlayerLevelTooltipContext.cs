using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The one tooltip of the player's level.</summary>
public sealed class PlayerLevelTooltipContext() : TooltipContext();
