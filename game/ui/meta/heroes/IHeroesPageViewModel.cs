using Trn.UI.Meta;

namespace Trn.Ost.UI.Meta;

/// <summary>The Heroes tab of the main menu.</summary>
public interface IHeroesPageViewModel : IPageViewModel, IScrollable, ICollectionChangedViewModel
{
}
