namespace Trn.Ost.UI.Meta;

/// <summary>The data of an "x of y" counter.</summary>
public sealed class XOfYNotationViewModel(IObservable<int> x, IObservable<int> y, IObservable<bool> isRed) : WithCompositeDisposable
{
    public IObservable<int> x { get; } = x;

    public IObservable<int> y { get; } = y;

    public IObservable<bool> isRed { get; } = isRed;
}
