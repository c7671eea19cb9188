using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Makes the details of one ability. The caller owns them.</summary>
public delegate IAbilityViewModel AbilityViewModelFactory(AbilityRef abilityRef);
