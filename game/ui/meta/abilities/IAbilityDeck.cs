using System.Reactive;
using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>The screen-side deck state: the selected card, or the ability waiting for a slot (never both).</summary>
public interface IAbilityDeck
{
    /// <summary>Fires once on subscription and after every change of either ability.</summary>
    IObservable<Unit> changed { get; }

    AbilityRef? selectedAbility { get; set; }

    AbilityRef? equippingAbility { get; set; }
}
