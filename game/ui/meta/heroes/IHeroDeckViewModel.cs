using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>A screen that shows the squad.</summary>
public interface IHeroDeckViewModel
{
    /// <summary>The squad's cards in squad order.</summary>
    ISelectionCollectionModel<IHeroViewModel> deckItems { get; }
}
