using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>The left button works while the scroll is past 0.01, the right one while it is short of 0.99.</summary>
public sealed class ScrollThresholdsViewModel : WithCompositeDisposable, IScrollThresholdsViewModel
{
    private readonly Subject<Vector2> _onScrollUpdated = new();

    public ScrollThresholdsViewModel()
    {
        _onScrollUpdated.AddTo(this);
        leftBtn = new ReactiveCommand<Unit>(_onScrollUpdated.Select(static p => p.X > 0.01f)).AddTo(this);
        rightBtn = new ReactiveCommand<Unit>(_onScrollUpdated.Select(static p => p.X < 0.99f)).AddTo(this);
    }

    public ReactiveCommand<Unit> leftBtn { get; }

    public ReactiveCommand<Unit> rightBtn { get; }

    public ISubject<Vector2> onScrollUpdated => _onScrollUpdated;
}
