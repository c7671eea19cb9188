using Trn.Ost.UI.Game;

namespace Trn.Meta.Views;

/// <summary>The details of one ability with its buy button.</summary>
public interface IAbilityViewModel : IDisposable
{
    IPriceButtonViewModel buyButton { get; }
}
