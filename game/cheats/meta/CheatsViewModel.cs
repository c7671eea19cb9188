using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;
using Trn.Cheats;
using Trn.Cheats.Mvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A cheat panel that shows a fresh browser over the same view tree each time it opens. Each new press of three
/// fingers, or of the back-quote key, checked at the end of every frame, opens or closes it once.
/// </summary>
public class CheatsViewModel : WithCompositeDisposable, IMetaCheatsViewModel
{
    private const int GestureFingers = 3;

    private readonly ReactiveProperty<bool> _visible = new(false);
    private readonly ReactiveProperty<ICheatTreeViewModel?> _tree = new(null);

    public CheatsViewModel(ICheatViewTree tree, CheatTreeViewModelFactory treeFactory)
    {
        _visible.AddTo(this);
        _tree.AddTo(this);
        toggle = this.Command(() => _visible.Value = !_visible.Value);
        _visible.Subscribe(shown =>
        {
            var previous = _tree.Value;
            _tree.Value = shown ? treeFactory(tree) : null;
            previous?.Dispose();
        }).AddTo(this);
        Disposable.Create(() => _tree.Value?.Dispose()).AddTo(this);

        var runtime = Runtime.Current;
        runtime.EveryEndOfFrame()
            .Select(_ => runtime.Input.touchCount >= GestureFingers || runtime.Input.GetKey(KeyCode.BackQuote))
            .DistinctUntilChanged()
            .Where(static pressed => pressed)
            .Subscribe(_ => _visible.Value = !_visible.Value)
            .AddTo(this);
    }

    public IReactiveProperty<bool> visible => _visible;

    public ReactiveCommand toggle { get; }

    public IReadOnlyReactiveProperty<ICheatTreeViewModel?> tree => _tree;
}
