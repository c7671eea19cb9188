using Orn.RxMvvm;
using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of a locked ability: one per ability.</summary>
public sealed class AbilityUnlockTooltipContext(AbilityRef abilityRef) : TooltipContext(abilityRef);
