/*
 * Connects a scroll view with its view model in both directions: positions go out through
 * onScrollUpdated, and the two button commands come back as changes of velocity. Listener and
 * subscriptions go into the container, whose disposal ends them.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Feeds the scroll view's position to the view model and throws the scroll when a button is executed.</summary>
public sealed class ScrollThresholdsView : View<IScrollThresholdsViewModel>
{
    public ScrollRect? scrollRect;
    public float buttonPower = 500f;

    private IScrollThresholdsViewModel? _viewModel;

    public override void Bind(IScrollThresholdsViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _viewModel = viewModel;
        var scroll = scrollRect ?? throw new InvalidOperationException($"{name} has no scroll view");
        void Push(Vector2 position) => viewModel.onScrollUpdated.OnNext(position);
        scroll.onValueChanged.AddListener(Push);
        container.Add(Disposable.Create(() => scroll.onValueChanged.RemoveListener(Push)));
        // Added to the current velocity, so quick repeated presses build up speed.
        container.Add(viewModel.leftBtn.Subscribe(_ => scroll.velocity += new Vector2(buttonPower, 0f)));
        container.Add(viewModel.rightBtn.Subscribe(_ => scroll.velocity += new Vector2(-buttonPower, 0f)));
        // The listener reports only later changes, so the starting position is pushed by hand to
        // give the buttons their first state.
        Push(scroll.normalizedPosition);
    }
}
