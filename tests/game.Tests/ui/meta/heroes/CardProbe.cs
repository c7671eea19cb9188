using Orn.RxMvvm;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>Stands for a card view: it remembers the card bound to it until the binding ends.</summary>
public sealed class CardProbe : View<IHeroViewModel>
{
    public IHeroViewModel? bound { get; private set; }

    public override void Bind(IHeroViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        bound = viewModel;
        container.Add(System.Reactive.Disposables.Disposable.Create(() => bound = null));
    }
}
