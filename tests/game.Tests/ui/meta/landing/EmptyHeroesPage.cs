using System.Reactive.Linq;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta.Landing;

/// <summary>An empty page that can stand in for the heroes page: no cards, no scroll.</summary>
public class EmptyHeroesPage : EmptyPageViewModel, IHeroesPageViewModel
{
    public IObservable<int> scrollToIndex { get; } = Observable.Return(-1);

    public IObservable<int> collectionChanged { get; } = Observable.Return(0);
}
