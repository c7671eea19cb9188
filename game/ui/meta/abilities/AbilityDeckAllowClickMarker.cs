using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>Marks an object that may be tapped during equip mode without ending it.</summary>
public sealed class AbilityDeckAllowClickMarker : Behaviour;
