namespace Trn.Ost.UI.Root;

/// <summary>A small notice that hides itself: <see cref="ObserveHide"/> fires when it is to go.</summary>
public interface IHintViewModel
{
    void Hide();

    IObservable<System.Reactive.Unit> ObserveHide();
}
